using System.Diagnostics;

namespace Quillane.Tests.Shared;

/// <summary>
/// Starts a program that takes the interrupt (Ctrl-C, SIGINT) as one started from a terminal or a desktop does: the
/// tests started as a background job of a script, as a loaded machine's runs often are, ignore it, as such jobs do, and
/// so does every program that they start, which then never hears the interrupt that a test sends.
/// </summary>
static class Interruptible
{
    /// <summary>
    /// The command, started through the system's <c>env</c> with the interrupt's handling set back to its default, which
    /// gives its process over to the command, so that the process started is the command's; the command as it stands
    /// where <c>env</c> cannot do that.
    /// </summary>
    public static string[] Command(params string[] command) =>
        s_envSetsSignalsBack.Value ? ["env", "--default-signal=INT", .. command] : command;

    /// <summary>
    /// Whether the system's <c>env</c> sets a signal's handling back to its default: GNU's does since 2019; BusyBox's
    /// and older ones refuse the option and start nothing, and a system without one starts nothing at all.
    /// </summary>
    static readonly Lazy<bool> s_envSetsSignalsBack = new(() =>
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            using var probe = Process.Start(
                new ProcessStartInfo("env", ["--default-signal=INT", "true"])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });
}
