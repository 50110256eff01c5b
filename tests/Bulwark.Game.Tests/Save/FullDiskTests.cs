/*
 * Lets a game save onto a disk that is really full and checks that the previous save survives,
 * each failure is logged, and the warning comes and goes. SmallDisk mounts a tiny file system,
 * fills it with a filler file and frees it by deleting that file. Where mounting is not possible
 * the test is skipped instead of failing.
 */
using System.Diagnostics;
using Assets.Scripts.Systems;
using Assets.Scripts.Systems.Save;
using Bulwark.Engine.Logging;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.WaveSystem;

namespace Bulwark.Game.Tests.Save;

[Collection("Scene")]
public sealed class FullDiskTests
{
    [SkippableFact]
    public void On_a_full_disk_each_failed_save_logs_once_the_warning_shows_and_the_last_save_stays_whole()
    {
        using var disk = SmallDisk.Mount();
        // Declared after the disk and therefore disposed before it, so the game has ended when the
        // file system is unmounted.
        using var run = new Harness.GameSceneRun(EnemyField.Content(), dataFolder: disk.Path);
        run.Frames(1);
        SaveGameManager.Instance.SaveGame();
        string savePath = Path.Combine(disk.Path, SaveGameToFile.FileName);
        string good = File.ReadAllText(savePath);
        var warning = run.Find(SaveObjects.NotSavingWarningName);
        // Drops the messages from the start and the good save, so the errors counted later come
        // from the two failing saves.
        run.Log.Clear();

        disk.Fill();
        // Changes the state, so a save that overwrote the file even partly would differ from the
        // good text.
        GameManager.Instance.AddMoney(777);
        SaveGameManager.Instance.SaveGame();
        SaveGameManager.Instance.SaveGame();

        var errors = run.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        // Two saves, two errors: a failure is neither logged twice nor kept quiet because the one
        // before it failed too.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.StartsWith("Game not saved: " + savePath + ": cannot be written", e));
        Assert.True(warning.ActiveSelf);
        Assert.Equal(good, File.ReadAllText(savePath));

        disk.Empty();
        SaveGameManager.Instance.SaveGame();
        Assert.False(warning.ActiveSelf);
        // The coins added while the disk was full were kept in memory and reach the file with the
        // first save that succeeds.
        Assert.Contains("\"Money\": 777", File.ReadAllText(savePath));
    }

    /// <summary>A 256 KiB tmpfs on a temporary folder (needs root and the right to mount), unmounted on dispose.</summary>
    private sealed class SmallDisk : IDisposable
    {
        private SmallDisk(string path) => Path = path;

        public string Path { get; }

        private string Filler => System.IO.Path.Combine(Path, "filler");

        /// <summary>
        /// Creates the folder first, as a mount needs an existing directory, and removes it again
        /// if the mount fails or is not tried.
        /// </summary>
        public static SmallDisk Mount()
        {
            string path = Directory.CreateTempSubdirectory("bulwark-full-").FullName;
            // The user is checked first, so mount is not even started without root; a missing
            // command gives -1 and counts as failure too.
            if (Environment.UserName == "root" && Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", path) == 0) return new SmallDisk(path);
            Directory.Delete(path);
            throw new SkipException("a full disk needs a small tmpfs: run as root with the right to mount");
        }

        public void Fill()
        {
            // Unbuffered, so the write that finds the disk full fails here and not again at close.
            using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            // Written over and over until the disk refuses; 256 KiB is at most 64 such blocks, so
            // this ends quickly.
            var block = new byte[4096];
            try
            {
                while (true) filler.Write(block);
            }
            catch (IOException)
            {
                // The disk is full.
            }
        }

        public void Empty() => File.Delete(Filler);

        public void Dispose()
        {
            // Unmounting comes first, because a directory cannot be removed while a file system is
            // mounted on it.
            Run("umount", Path);
            Directory.Delete(Path, recursive: true);
        }

        private static int Run(string command, params string[] args)
        {
            try
            {
                using var process = Process.Start(new ProcessStartInfo(command, args) { RedirectStandardError = true, UseShellExecute = false })!;
                process.WaitForExit();
                return process.ExitCode;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // The command could not be started, for example because it is not installed; Mount
                // takes any code but 0 as no mount.
                return -1;
            }
        }
    }
}
