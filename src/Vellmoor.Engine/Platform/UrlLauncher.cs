using System.Diagnostics;

namespace Vellmoor.Engine;

/// <summary>Hands a checked web address to the desktop's browser. The address is one argument, never shell text.</summary>
internal static class UrlLauncher
{
    public static void Launch(Uri address)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            // Only http and https get here, so the shell can do nothing but start the browser.
            start = new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
        }
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address.AbsoluteUri);
            start.RedirectStandardOutput = true;
            start.RedirectStandardError = true;
        }
        try
        {
            using var p = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"{Application.OpenUrlFailedWarning} {address.AbsoluteUri}: {e.Message}");
        }
    }
}
