/*
 * Each read or write of the clipboard runs one short-lived tool process, picked once by Choose
 * from the platform, the environment and what is on the PATH. SetText stores the text in an
 * in-process fallback and then feeds it to the copy tool; GetText runs the paste tool and turns to
 * the fallback only when Run gives null. Run reports every failure as a logged null instead of an
 * exception, and callers block until the tool ends or times out.
 */
using System.Diagnostics;
using System.Text;
using Engine.Diagnostics;

namespace Engine.Device;

/// <summary>
/// The system clipboard through its command-line tools (wl-copy, xclip, xsel, pbcopy). When a
/// tool fails, the text stays available inside the process, so copy then paste still works.
/// </summary>
public sealed class CommandClipboard : IClipboard
{
    public sealed record Command(string File, params string[] Arguments);

    public sealed record Tools(Command Copy, Command Paste);

    private static readonly TimeSpan ToolTimeout = TimeSpan.FromSeconds(3);
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    private readonly Tools _tools;
    private readonly MemoryClipboard _fallback = new();

    public CommandClipboard(Tools tools) => _tools = tools;

    /// <summary>The clipboard of this desktop: its tools when one is installed, else an in-process one.</summary>
    public static IClipboard ForThisSystem() =>
        Choose(DesktopPlatforms.Current, Environment.GetEnvironmentVariable, IsOnPath) is { } tools
            ? new CommandClipboard(tools)
            : new MemoryClipboard();

    public string GetText()
    {
        var pasted = Run(_tools.Paste, input: null);
        // Only null means failure: a tool that succeeds with no output gives "", which is returned
        // as it is.
        return pasted ?? _fallback.GetText();
    }

    public void SetText(string text)
    {
        // Stored before the tool runs, so the text is already held here if the copy fails.
        _fallback.SetText(text);
        Run(_tools.Copy, text ?? "");
    }

    /// <summary>
    /// Null means no usable pair, and ForThisSystem then stays in-process. A Wayland session
    /// without wl-copy or wl-paste falls through to the X11 tools: with DISPLAY also set and only
    /// xclip installed, the xclip pair is chosen.
    /// </summary>
    internal static Tools? Choose(DesktopPlatform platform, Func<string, string?> environment, Func<string, bool> onPath)
    {
        if (platform == DesktopPlatform.MacOS)
            return onPath("pbcopy") && onPath("pbpaste") ? new Tools(new("pbcopy"), new("pbpaste")) : null;
        if (platform != DesktopPlatform.Linux) return null;
        if (!string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) && onPath("wl-copy") && onPath("wl-paste"))
            return new Tools(new("wl-copy"), new("wl-paste", "--no-newline"));
        if (string.IsNullOrEmpty(environment("DISPLAY"))) return null;
        if (onPath("xclip"))
            return new Tools(new("xclip", "-selection", "clipboard", "-in"), new("xclip", "-selection", "clipboard", "-out"));
        if (onPath("xsel"))
            return new Tools(new("xsel", "--clipboard", "--input"), new("xsel", "--clipboard", "--output"));
        return null;
    }

    private static bool IsOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, tool)));

    /// <summary>The tool's output, or null when it could not run, failed or hung (logged).</summary>
    private static string? Run(Command command, string? input)
    {
        // Non-null input, even "", means copy and null means paste, so just one stream is
        // redirected. Process.Start throws when an encoding is set for a stream that is not
        // redirected, hence the matching nulls.
        var info = new ProcessStartInfo(command.File)
        {
            UseShellExecute = false,
            RedirectStandardInput = input != null,
            RedirectStandardOutput = input == null,
            StandardInputEncoding = input != null ? Utf8NoBom : null,
            StandardOutputEncoding = input == null ? Utf8NoBom : null,
            CreateNoWindow = true,
        };
        foreach (var argument in command.Arguments) info.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(info);
            if (process == null) return Failed(command, "did not start");
            Task<string>? output = null;
            if (input != null)
            {
                process.StandardInput.Write(input);
                // Closing sends end of input; without it the tool would keep waiting for more text
                // until the timeout.
                process.StandardInput.Close();
            }
            else output = process.StandardOutput.ReadToEndAsync();
            // Reading began before this wait because a full pipe would stop the tool from exiting.
            // The two waits run in turn, so a paste can take up to 3 + 3 = 6 seconds.
            if (!process.WaitForExit(ToolTimeout) || (output != null && !output.Wait(ToolTimeout)))
            {
                process.Kill(entireProcessTree: true);
                return Failed(command, "did not finish");
            }
            if (process.ExitCode != 0) return Failed(command, "ended with an error");
            return output?.Result ?? "";
        }
        catch (Exception e)
        {
            return Failed(command, e.Message);
        }
    }

    private static string? Failed(Command command, string why)
    {
        Log.Info("clipboard tool " + command.File + " " + why + "; using the in-process clipboard");
        return null;
    }
}
