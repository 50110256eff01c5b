using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Bulwark.Game.Content;

/// <summary>
/// Where authored JSON comes from: the content folder next to the program, or inline texts in tests. Reading turns
/// every JSON failure into a <see cref="ContentException"/> that names the file and the path.
/// </summary>
public sealed class ContentSource
{
    private readonly Func<string, string?> _read;

    private ContentSource(string description, Func<string, string?> read)
    {
        Description = description;
        _read = read;
    }

    public string Description { get; }

    /// <summary>The content folder shipped beside the program (or found upwards from it, for runs from the repo).</summary>
    public static ContentSource FromFolder(string folder) =>
        new(folder, file => ContentFile.ReadOrNull(Path.Combine(folder, file), file, System.IO.File.ReadAllText));

    public static ContentSource FromTexts(IReadOnlyDictionary<string, string> files) =>
        new("inline", file => files.TryGetValue(file, out var text) ? text : null);

    /// <summary>The default content folder: "content" beside the program, else the nearest one above it.</summary>
    public static string LocateDefaultFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new ContentException("content", "$", $"no content folder found beside {AppContext.BaseDirectory} or above it");
    }

    public string ReadText(string file) =>
        _read(file) ?? throw new ContentException(file, "$", "file is missing");

    /// <summary>Deserialises one file with a source-generated type; malformed JSON names its path and line.</summary>
    public T Read<T>(string file, JsonTypeInfo<T> type)
    {
        var text = ReadText(file);
        try
        {
            return JsonSerializer.Deserialize(text, type) ?? throw new ContentException(file, "$", "the file holds null");
        }
        catch (JsonException ex)
        {
            var where = ex.LineNumber is { } line ? $" (line {line + 1})" : "";
            throw new ContentException(file, ex.Path ?? "$", $"{FirstSentence(ex.Message)}{where}");
        }
    }

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
