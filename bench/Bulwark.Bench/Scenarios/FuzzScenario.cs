using System.Diagnostics;
using System.Globalization;
using Bulwark.Game.Content;
using Bulwark.Game.Tests.Fuzz;
using CsCheck;

namespace Bulwark.Bench.Scenarios;

/// <summary>
/// The long fuzz of every reader of files from disk: DOCUMENTS (100,000) damaged copies of each content file, of
/// prefs.json and of savegame.json, the same documents and checks as the tests' short fuzz. Per reader: documents
/// tried, read, refused (for prefs.json and savegame.json: reported and kept aside), and exceptions that escaped or
/// broken promises (the first one shown). Exit code 1 if any escaped.
/// </summary>
public static class FuzzScenario
{
    public static int Run(string[] args)
    {
        int documents = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 100_000;
        string content = ContentSource.LocateDefaultFolder();
        string folder = Directory.CreateTempSubdirectory("bulwark-fuzz-").FullName;
        int escapedInAll = 0;
        try
        {
            var targets = new List<FuzzTarget>(ReaderTargets.Content(content))
            {
                ReaderTargets.Preferences(folder),
                ReaderTargets.Save(folder, ReaderTargets.SaveDocument(content)),
            };
            Console.WriteLine($"fuzz: {documents} damaged documents per reader");
            Console.WriteLine("  reader             tried      read   refused   escaped   seconds");
            foreach (var target in targets)
            {
                int read = 0, refused = 0, escaped = 0;
                string? first = null;
                var clock = Stopwatch.StartNew();
                MutatedDocuments.Of(target.Document).Sample(text =>
                {
                    try
                    {
                        if (target.Check(text) == FuzzOutcome.Accepted) read++;
                        else refused++;
                    }
                    catch (Exception ex)
                    {
                        escaped++;
                        first ??= $"{ex.GetType().Name}: {ex.Message} (document of {text.Length} characters)";
                    }
                }, iter: documents, threads: 1);
                escapedInAll += escaped;
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,-14} {1,9} {2,9} {3,9} {4,9} {5,9:F1}",
                    target.Name, read + refused + escaped, read, refused, escaped, clock.Elapsed.TotalSeconds));
                if (first is not null) Console.WriteLine("    first: " + first);
            }
            Console.WriteLine("  (refused prefs.json and savegame.json files were each reported and kept aside whole)");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return escapedInAll == 0 ? 0 : 1;
    }
}
