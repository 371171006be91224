using System.Globalization;
using System.Text;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Whole-file writes that a crash or power cut cannot tear: the new bytes go to a temporary file
/// in the same folder, are flushed to the disk, the previous version is copied to a backup the
/// same way, and only then is the temporary file renamed over the target. At every moment the
/// target holds either the old or the new bytes in full, and the backup a whole earlier version.
/// </summary>
public static class AtomicFile
{
    public const string BackupSuffix = ".bak";
    public const string TemporarySuffix = ".tmp";
    public const string DamagedInfix = ".damaged-";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Points of a write where a test can stop it, as a crash would.</summary>
    internal enum Stage { TemporaryWritten, TemporaryFlushed, BackupCopied, BackupKept }

    public static string BackupPath(string path) => path + BackupSuffix;

    public static string TemporaryPath(string path) => path + TemporarySuffix;

    /// <summary>False (with a log line) when the disk refused the write; the old file is then untouched.</summary>
    public static bool WriteAllBytes(string path, byte[] bytes) => Write(path, bytes, reached: null);

    public static bool WriteAllText(string path, string text) => WriteAllBytes(path, Utf8NoBom.GetBytes(text));

    internal static bool Write(string path, byte[] bytes, Action<Stage>? reached)
    {
        var target = Path.GetFullPath(path);
        var temporary = TemporaryPath(target);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            WriteFlushed(temporary, bytes, () => reached?.Invoke(Stage.TemporaryWritten));
            reached?.Invoke(Stage.TemporaryFlushed);
            if (File.Exists(target))
            {
                KeepBackup(target, () => reached?.Invoke(Stage.BackupCopied));
                reached?.Invoke(Stage.BackupKept);
            }
            File.Move(temporary, target, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("could not write " + target + ": " + e.Message);
            TryDelete(temporary);
            TryDelete(TemporaryPath(BackupPath(target)));
            return false;
        }
    }

    // A plain copy over the backup could be torn by a crash, leaving neither version whole.
    private static void KeepBackup(string target, Action copied)
    {
        var backup = BackupPath(target);
        var temporary = TemporaryPath(backup);
        WriteFlushed(temporary, File.ReadAllBytes(target), copied);
        File.Move(temporary, backup, overwrite: true);
    }

    private static void WriteFlushed(string path, byte[] bytes, Action written)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        written();
        stream.Flush(flushToDisk: true);
    }

    /// <summary>The file's bytes; null when it is missing or cannot be read (the latter logged).</summary>
    public static byte[]? ReadAllBytes(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("could not read " + path + ": " + e.Message);
            return null;
        }
    }

    /// <summary>The file as UTF-8 text; null when missing or unreadable. Invalid bytes become U+FFFD.</summary>
    public static string? ReadAllText(string path)
    {
        var bytes = ReadAllBytes(path);
        return bytes == null ? null : new UTF8Encoding(false, false).GetString(bytes).TrimStart('\uFEFF');
    }

    /// <summary>
    /// Renames a file that could not be understood to "name.damaged-yyyyMMddHHmmss" so a fresh
    /// start never overwrites it. Returns the new path, or null when there was nothing to move
    /// or the move failed (both logged).
    /// </summary>
    public static string? MoveAside(string path, string reason, DateTime? now = null)
    {
        var full = Path.GetFullPath(path);
        if (!File.Exists(full))
        {
            Log.Info("no file to move aside at " + full);
            return null;
        }
        var stamp = (now ?? DateTime.Now).ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = full + DamagedInfix + stamp;
        for (int n = 1; File.Exists(aside); n++)
            aside = full + DamagedInfix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(full, aside);
            Log.Error("damaged file " + full + " (" + reason + ") moved aside to " + aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("damaged file " + full + " (" + reason + ") could not be moved aside: " + e.Message);
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
