namespace Aisles.Desktop.Hosts;

using System.Text.Json;

/// <summary>Where the window stands and how big it is; kept in window.json in the data folder between runs.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>Width over height of a phone held upright.</summary>
    public const float PortraitAspect = 0.6f;

    const int Smallest = 240;

    /// <summary>A portrait window most of the monitor's height, centred on it.</summary>
    public static WindowPlacement Fit(int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        var height = (int)(monitorHeight * 0.86f);
        var width = (int)(height * PortraitAspect);
        if (width > monitorWidth * 0.9f)
        {
            width = (int)(monitorWidth * 0.9f);
            height = (int)(width / PortraitAspect);
        }
        return new WindowPlacement(monitorX + (monitorWidth - width) / 2, monitorY + (monitorHeight - height) / 2, width, height);
    }

    /// <summary>The saved placement if it still fits on the monitor (shrunk and moved onto it if need be), else a fresh fit.</summary>
    public static WindowPlacement Restore(WindowPlacement? saved, int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        if (saved is not { } s || s.Width < Smallest || s.Height < Smallest) return Fit(monitorX, monitorY, monitorWidth, monitorHeight);
        var width = Math.Min(s.Width, monitorWidth);
        var height = Math.Min(s.Height, monitorHeight);
        var x = Math.Clamp(s.X, monitorX, monitorX + monitorWidth - width);
        var y = Math.Clamp(s.Y, monitorY, monitorY + monitorHeight - height);
        return new WindowPlacement(x, y, width, height);
    }

    public static WindowPlacement? Load(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            return new WindowPlacement(root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32());
        }
        catch (Exception ex) when (ex is JsonException or IOException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    public void Save(string path)
    {
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("x", X);
        json.WriteNumber("y", Y);
        json.WriteNumber("width", Width);
        json.WriteNumber("height", Height);
        json.WriteEndObject();
    }
}
