namespace Aisles.Game.Ui;

using System.Reflection;
using Aisles.Game.Locale;
using Aisles.Platform.Services;
using Aisles.Platform.Ui;

/// <summary>
/// The settings: the game's version, the sound and vibration switches (they belong to the UI
/// root, which keeps them in step with the saved choice), the language and a volume slider.
/// </summary>
public sealed class DialogSettings : Dialog
{
    public Text? versionText;
    public Slider? volumeSlider;
    /// <summary>Steps to the next language; its label names the one in use.</summary>
    public Button? languageButton;

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        languageButton?.OnClick.AddListener(OnLanguagePressed);
        if (volumeSlider == null) return;
        volumeSlider.Value = Audio.Service.MusicVolume;
        volumeSlider.OnValueChanged.AddListener(OnVolumeChanged);
    }

    protected override void Start()
    {
        if (versionText != null) versionText.Content = "v" + Version;
    }

    public override void ShowDialog()
    {
        if (volumeSlider != null) volumeSlider.Value = Audio.Service.MusicVolume;
        base.ShowDialog();
    }

    /// <summary>The game's own version, without the build's source revision.</summary>
    public static string Version
    {
        get
        {
            var assembly = typeof(DialogSettings).Assembly;
            var info = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
            var version = info ?? assembly.GetName().Version?.ToString(3) ?? "0";
            var plus = version.IndexOf('+');
            return plus < 0 ? version : version[..plus];
        }
    }

    static void OnLanguagePressed() => Strings.Use(Strings.Next(Strings.Current));

    void OnVolumeChanged()
    {
        if (volumeSlider == null) return;
        Audio.Service.MusicVolume = volumeSlider.Value;
        Audio.Service.SoundVolume = volumeSlider.Value;
    }
}
