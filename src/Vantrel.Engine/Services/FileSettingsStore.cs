using System.Text.Json;

namespace Vantrel.Engine.Services;

/// <summary>A settings store kept in a JSON file readable by its owner only; <see cref="Save"/> writes a temporary file, flushes it to disk and renames it over the old one, so a crash leaves either the old or the new file, never half of one.</summary>
/// <remarks>A file that cannot be read is moved aside (renamed with a ".unreadable-" suffix) and the store starts from defaults.</remarks>
public class FileSettingsStore : ISettingsStore
{
    private readonly SettingsValues _values = new();

    /// <summary>Opens (or prepares) the settings file at the path.</summary>
    public FileSettingsStore(string path)
    {
        FilePath = path;
        Load();
    }

    /// <summary>The settings file.</summary>
    public string FilePath { get; }

    /// <summary>Where an unreadable file was moved at start-up, or null.</summary>
    public string? SetAsidePath { get; private set; }

    private string TempPath => FilePath + ".tmp";

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => _values.SetInt(key, value);

    /// <inheritdoc/>
    public void SetString(string key, string value) => _values.SetString(key, value);

    /// <inheritdoc/>
    public bool HasKey(string key) => _values.HasKey(key);

    /// <inheritdoc/>
    public void DeleteKey(string key) => _values.Delete(key);

    /// <inheritdoc/>
    public void DeleteAll() => _values.Clear();

    /// <inheritdoc/>
    public void Save()
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(FilePath));
        if (dir != null)
        {
            PrivateFiles.CreateFolder(dir);
        }

        var bytes = JsonSerializer.SerializeToUtf8Bytes(new SettingsFile(_values.Ints, _values.Strings), SettingsJson.Default.SettingsFile);
        // The file holds the sign-in token. A fresh temporary file gets owner-only permissions when it is created,
        // and the rename carries them over an older, more open file.
        File.Delete(TempPath);
        using (var stream = PrivateFiles.Create(TempPath))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        ReplaceWithTemp(TempPath, FilePath);
        if (dir != null)
        {
            DirectorySync.Flush(dir);
        }
    }

    /// <summary>Moves the fully written temporary file over the settings file in one rename.</summary>
    protected virtual void ReplaceWithTemp(string tempPath, string targetPath) => File.Move(tempPath, targetPath, overwrite: true);

    private void Load()
    {
        // A temporary file left by a crash mid-save is incomplete by definition: the real file is still whole.
        if (File.Exists(TempPath))
        {
            File.Delete(TempPath);
        }

        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            var file = JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), SettingsJson.Default.SettingsFile)
                ?? throw new JsonException("The settings file is empty.");
            foreach (var (k, v) in file.Ints ?? [])
            {
                _values.SetInt(k, v);
            }

            foreach (var (k, v) in file.Strings ?? [])
            {
                _values.SetString(k, v ?? string.Empty);
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            _values.Clear();
            SetAsidePath = $"{FilePath}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
            File.Move(FilePath, SetAsidePath);
        }
    }
}
