namespace Aisles.Game.Ui;

using System.Reflection;
using Aisles.Platform.Services;
using Aisles.Platform.Ui;

/// <summary>
/// The settings: the game's version, the sound and vibration switches (they belong to the UI
/// root, which keeps them in step with the saved choice) and a volume slider.
/// </summary>
public sealed class DialogSettings : Dialog
{
    public Text? versionText;
    public Slider? volumeSlider;

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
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

    void OnVolumeChanged()
    {
        if (volumeSlider == null) return;
        Audio.Service.MusicVolume = volumeSlider.Value;
        Audio.Service.SoundVolume = volumeSlider.Value;
    }
}
