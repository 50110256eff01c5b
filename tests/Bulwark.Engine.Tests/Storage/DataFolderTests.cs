/*
 * Checks how the data folder is chosen and prepared. Locate picks a path from the command line,
 * environment variables, platform folder and home, while Resolve also creates the folder and
 * clears leftovers or throws a StorageException. Env supplies made-up variables, so the real
 * environment does not affect the choice.
 */
using Bulwark.Engine.Storage;

namespace Bulwark.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    private static FolderEnvironment Env(string? bulwark = null, string? xdg = null, string? platform = null, string home = "/home/player") =>
        new(name => name switch
        {
            "BULWARK_DATA_DIR" => bulwark,
            "XDG_DATA_HOME" => xdg,
            _ => null,
        }, home, platform);

    /// <summary>
    /// Columns run from strongest to weakest, with home last. Empty values count as not given, and
    /// a relative XDG path is passed over. The command line and BULWARK_DATA_DIR are used as they
    /// stand, while the other places get a bulwark subfolder.
    /// </summary>
    [Theory]
    [InlineData("/cli", "/env", "/xdg", null, "/cli")]
    [InlineData(null, "/env", "/xdg", null, "/env")]
    [InlineData("", "/env", "/xdg", null, "/env")]
    [InlineData(null, null, "/xdg", null, "/xdg/bulwark")]
    [InlineData(null, "", "/xdg", null, "/xdg/bulwark")]
    [InlineData(null, null, null, null, "/home/player/.local/share/bulwark")]
    [InlineData(null, null, "", null, "/home/player/.local/share/bulwark")]
    [InlineData(null, null, "relative/xdg", null, "/home/player/.local/share/bulwark")]
    [InlineData(null, null, null, "/appdata", "/appdata/bulwark")]
    [InlineData(null, null, "/xdg", "/appdata", "/xdg/bulwark")]
    public void The_first_given_place_wins(string? cli, string? env, string? xdg, string? platform, string expected)
    {
        if (OperatingSystem.IsWindows()) return; // the table is written with Unix paths
        Assert.Equal(expected, DataFolder.Locate(cli, Env(env, xdg, platform)));
    }

    [Fact]
    public void A_relative_command_line_folder_is_taken_from_the_working_folder()
    {
        // A relative path is accepted from the command line, unlike one from XDG_DATA_HOME.
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Locate("saves", Env()));
    }

    [Fact]
    public void Resolve_creates_the_folder()
    {
        using var temp = new TempFolder();
        string wanted = temp["nested/data"];
        Assert.Equal(wanted, DataFolder.Resolve(null, Env(bulwark: wanted)));
        Assert.True(Directory.Exists(wanted));
        // Resolving may leave nothing of its own behind in the new folder.
        Assert.Empty(Directory.GetFileSystemEntries(wanted));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_an_error_naming_it()
    {
        using var temp = new TempFolder();
        // A plain file takes the place of the parent folder, so creating a folder beneath it must
        // fail.
        File.WriteAllText(temp["occupied"], "a file, not a folder");
        string wanted = temp["occupied/data"];

        var error = Assert.Throws<StorageException>(() => DataFolder.Resolve(wanted, Env()));
        Assert.Equal(wanted, error.Path);
        Assert.StartsWith(wanted + ": the data folder cannot be created or written", error.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("player")]
    public void Without_an_absolute_home_the_folder_is_refused_instead_of_landing_in_the_working_folder(string home)
    {
        var error = Assert.Throws<StorageException>(() => DataFolder.Resolve(null, Env(home: home)));
        Assert.Contains("no data folder: there is no absolute home folder to keep it in; pass --data-dir DIR or set BULWARK_DATA_DIR",
            error.Message, StringComparison.Ordinal);
        // A home of "" or "player" would otherwise give a relative path, and .local would appear
        // in the working folder.
        Assert.False(Directory.Exists(".local"));
    }

    [Fact]
    public void Without_a_home_a_named_folder_still_serves()
    {
        if (OperatingSystem.IsWindows()) return;
        // Home is needed only when no stronger place is given, so an empty one does no harm here.
        Assert.Equal("/xdg/bulwark", DataFolder.Locate(null, Env(xdg: "/xdg", home: "")));
    }

    [Fact]
    public void Resolve_removes_what_writes_killed_half_way_left_behind()
    {
        using var temp = new TempFolder();
        // The name has the form of a temporary file: a leading dot, the target name, 32 hex digits
        // and .tmp.
        File.WriteAllText(temp[".prefs.json.0123456789abcdef0123456789abcdef.tmp"], "half a fi");
        File.WriteAllText(temp["prefs.json"], "{}");

        DataFolder.Resolve(temp.Path, Env());

        Assert.Equal(["prefs.json"], temp.FileNames());
    }
}
