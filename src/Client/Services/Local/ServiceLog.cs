using Quillane.Client.Core;

namespace Quillane.Client.Services;

/// <summary>The file in the data folder that receives what a phone would send to outside services. No key or token goes in.</summary>
public static class ServiceLog
{
    const long MaxBytes = 1 << 20;

    public static string FilePath => Path.Combine(App.DataFolder, "services.log");

    public static void Write(string service, string text)
    {
        try
        {
            if (new FileInfo(FilePath) is { Exists: true, Length: > MaxBytes } full)
                full.MoveTo(FilePath + ".old", overwrite: true);
            File.AppendAllText(FilePath, $"{Clock.Now:s} {service}: {text.ReplaceLineEndings(" ")}\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarningFormat("The service log could not be written: {0}", error.Message);
        }
    }
}
