namespace Aisles.Platform.Storage;

using System.Numerics;
using System.Text;

/// <summary>
/// One key of the store: its UTF-8 bytes, made once, and its current value. A slot lives as long as
/// the store, so writing a key again reuses it. Text written as UTF-8 stays bytes, in a buffer that
/// grows and is reused, until something asks for the string.
/// </summary>
internal sealed class PrefSlot
{
    string? _text;
    byte[]? _utf8;
    int _length;

    public PrefSlot(string key) => Key = Encoding.UTF8.GetBytes(key);

    public byte[] Key { get; }

    /// <summary>False once the key is deleted; the slot waits for the key to come back.</summary>
    public bool Present { get; private set; }

    public PrefType Type { get; private set; }

    public int Int { get; private set; }

    public float Float { get; private set; }

    /// <summary>The text value, decoded from the bytes on first ask after a UTF-8 write.</summary>
    public string Text => _text ??= Encoding.UTF8.GetString(_utf8!, 0, _length);

    /// <summary>The text value's bytes as they go to the file, right after a write of it.</summary>
    public ReadOnlySpan<byte> Utf8 => _utf8.AsSpan(0, _length);

    /// <summary>Takes a value read from the file; a text keeps only its string, since its bytes are wanted only to write it.</summary>
    public void Load(in PrefValue value)
    {
        Set(value.Type, value.Int, value.Float);
        _text = value.Text;
    }

    public void Set(PrefType type, int i, float f)
    {
        Present = true;
        Type = type;
        Int = i;
        Float = f;
        _text = null;
        _length = 0;
    }

    public void SetText(string text)
    {
        Set(PrefType.Text, 0, 0f);
        Reserve(Encoding.UTF8.GetByteCount(text));
        _length = Encoding.UTF8.GetBytes(text.AsSpan(), _utf8);
        _text = text;
    }

    /// <summary>Takes the bytes as they are; they must be valid UTF-8, so the string made later reads them back unchanged.</summary>
    public void SetUtf8(ReadOnlySpan<byte> utf8)
    {
        Set(PrefType.Text, 0, 0f);
        Reserve(utf8.Length);
        utf8.CopyTo(_utf8);
        _length = utf8.Length;
    }

    /// <summary>Forgets the value, and a big text's buffer with it.</summary>
    public void Delete()
    {
        Present = false;
        _text = null;
        _utf8 = null;
        _length = 0;
    }

    // Room to spare, so a save record that grows by a few bytes a time does not need a new buffer each save.
    void Reserve(int bytes)
    {
        if (_utf8 != null && bytes <= _utf8.Length) return;
        _utf8 = new byte[bytes <= 64 ? 64 : (int)Math.Min(BitOperations.RoundUpToPowerOf2((uint)bytes), Array.MaxLength)];
    }
}
