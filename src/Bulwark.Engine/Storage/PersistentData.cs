namespace Bulwark.Engine.Storage;

/// <summary>
/// The game's persistent data folder for this run, where the save lives. The host sets it once it has resolved the
/// folder (a test sets its own temporary one); while it is unset nothing is read from or written to any folder.
/// </summary>
public static class PersistentData
{
    public static FileStorage? Storage { get; set; }
}
