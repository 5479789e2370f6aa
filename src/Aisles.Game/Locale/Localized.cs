namespace Aisles.Game.Locale;

using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// Keeps a text in the chosen language: it holds the text's key and values and writes the text
/// again when the language changes, or when it comes on screen after a change.
/// </summary>
public sealed class Localized : Behaviour
{
    Text? _text;
    TextMesh? _mesh;
    string _key = "";
    TextArg _a, _b;
    int _args;
    int _version = -1;
    Action? _onChanged;

    public string Key => _key;

    public Text? Target => _text;

    /// <summary>The text in the shop's space this writes, if it writes one.</summary>
    public TextMesh? Target3D => _mesh;

    /// <summary>The key's text in a language, with this text's values.</summary>
    public string In(Language language) => Strings.Format(language, _key, _a, _b, _args);

    /// <summary>Gives the text a key (and keeps it in the chosen language from then on).</summary>
    public static Localized Set(Text text, string key) => Of(text).Write(key, default, default, 0);

    public static Localized Set(Text text, string key, TextArg a) => Of(text).Write(key, a, default, 1);

    public static Localized Set(Text text, string key, TextArg a, TextArg b) => Of(text).Write(key, a, b, 2);

    /// <summary>Gives a text in the shop's space (a sign over a head) a key.</summary>
    public static Localized Set(TextMesh mesh, string key)
    {
        var localized = mesh.GameObject.GetComponent<Localized>() ?? mesh.GameObject.AddComponent<Localized>();
        localized._mesh = mesh;
        return localized.Write(key, default, default, 0);
    }

    static Localized Of(Text text)
    {
        var localized = text.GameObject.GetComponent<Localized>() ?? text.GameObject.AddComponent<Localized>();
        localized._text = text;
        return localized;
    }

    Localized Write(string key, TextArg a, TextArg b, int args)
    {
        // Same key and values in the same language: nothing to write, so a per-frame call costs nothing.
        if (_version == Strings.Version && args == _args && a == _a && b == _b && string.Equals(key, _key, StringComparison.Ordinal)) return this;
        _key = key;
        _a = a;
        _b = b;
        _args = args;
        Refresh();
        return this;
    }

    void Refresh()
    {
        var content = _args == 0 ? Strings.Get(_key) : Strings.Format(Strings.Current, _key, _a, _b, _args);
        if (_text != null) _text.Content = content;
        if (_mesh != null) _mesh.Text = content;
        _version = Strings.Version;
    }

    protected override void OnEnable()
    {
        _onChanged ??= Refresh;
        Strings.Changed += _onChanged;
        if (_version != Strings.Version && _key.Length > 0) Refresh();
    }

    protected override void OnDisable()
    {
        if (_onChanged != null) Strings.Changed -= _onChanged;
    }
}
