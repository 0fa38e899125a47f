namespace Vantrel.EndToEnd.Tests.Support;

/// <summary>Where window tests keep their screenshots: VANTREL_ARTIFACTS when set (CI keeps it), else "artifacts" beside the test assembly.</summary>
public static class Artifacts
{
    /// <summary>A path for an artefact file with the given name; the folder exists.</summary>
    public static string PathFor(string fileName)
    {
        var folder = Environment.GetEnvironmentVariable("VANTREL_ARTIFACTS");
        if (string.IsNullOrEmpty(folder))
        {
            folder = Path.Combine(AppContext.BaseDirectory, "artifacts");
        }
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, fileName);
    }
}
