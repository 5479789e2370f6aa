namespace Aisles.Game.Locale;

using Aisles.Platform;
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
    bool _listed;

    // The texts on screen, so a change of language reaches them; a list rather than an event, so
    // a dialog coming and going allocates nothing, with room for every keyed text a built-out
    // shop has at once, so it never grows in the middle of play.
    sealed class ShownTexts
    {
        public readonly List<Localized> List = new(1024);
    }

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
    public static Localized Set(TextMesh mesh, string key) => Of(mesh).Write(key, default, default, 0);

    public static Localized Set(TextMesh mesh, string key, TextArg a) => Of(mesh).Write(key, a, default, 1);

    static Localized Of(TextMesh mesh)
    {
        var localized = mesh.GameObject.GetComponent<Localized>() ?? mesh.GameObject.AddComponent<Localized>();
        localized._mesh = mesh;
        return localized;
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

    internal static void RefreshShown()
    {
        var shown = World.CurrentOrNull?.Services.Find<ShownTexts>()?.List;
        if (shown == null) return;
        for (var i = 0; i < shown.Count; i++) shown[i].Refresh();
    }

    protected override void OnEnable()
    {
        // Read first: a text of a new world may come on before anything has read the language.
        var version = Strings.Version;
        if (!_listed)
        {
            GameObject.World.Services.GetOrAdd<ShownTexts>().List.Add(this);
            _listed = true;
        }
        if (_version != version && _key.Length > 0) Refresh();
    }

    protected override void OnDisable()
    {
        if (!_listed) return;
        GameObject.World.Services.GetOrAdd<ShownTexts>().List.Remove(this);
        _listed = false;
    }
}
