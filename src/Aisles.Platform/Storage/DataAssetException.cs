namespace Aisles.Platform.Storage;

/// <summary>A shipped data asset that does not parse; the message names the file and the position.</summary>
public sealed class DataAssetException(string file, string error)
    : Exception($"Data asset {file} does not parse: {error}")
{
    /// <summary>The asset's full path.</summary>
    public string File { get; } = file;
}
