/*
 * Replaces the platform's haptics and audio services with recorders and checks which calls get
 * through to them when the player's switches are on or off. The game is booted by AdsFixture, and
 * the managers or dialog buttons are then used as in play. A recorder for music has to be
 * installed through the options callback, because that runs before the boot and the first track
 * starts during it. Silence is judged by the absence of a call, not by a volume or mute value.
 */
namespace Aisles.Tests.Services;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Services;
using Aisles.Game.Ui;
using Aisles.Platform.Services;
using Aisles.Tests.Support;

/// <summary>Haptic presets and the switches that silence them; music tracks, their order and the music switch.</summary>
public class DeviceServicesTests
{
    sealed class RecordingHaptics : IHapticsService
    {
        public List<HapticPreset> Played { get; } = new();

        public void Play(HapticPreset preset) => Played.Add(preset);
    }

    /// <summary>
    /// Keeps calls in order as text with the prefixes "music " and "sound ", or the bare word
    /// "stop"; the tests filter on these prefixes. The volume and mute properties merely hold their
    /// values and do not affect what is recorded.
    /// </summary>
    sealed class RecordingAudio : IAudioService
    {
        public List<string> Calls { get; } = new();

        public void PlayMusic(string track)
        {
            Calls.Add("music " + track);
            // Without a shop in the world nothing is added here, so this list can be shorter than
            // the music entries in Calls.
            if (World.Current.Services.Find<GameManager>() is { } shop) MusicWhileLoading.Add(!shop.IsLoadingFinished);
        }

        /// <summary>For each track started in a shop: whether the shop was still loading its saved data.</summary>
        public List<bool> MusicWhileLoading { get; } = new();

        public void StopMusic() => Calls.Add("stop");

        public void PlaySound(string name) => Calls.Add("sound " + name);

        public float MusicVolume { get; set; } = 1f;

        public float SoundVolume { get; set; } = 1f;

        public bool MusicMuted { get; set; }

        public bool SoundMuted { get; set; }
    }

    /// <summary>
    /// The calls map to Selection, HeavyImpact, Failure, and for the doubled one Selection followed
    /// by Success. Switching vibration off drops both Selection entries and leaves the rest,
    /// including the second half of the doubled pattern.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { HapticPreset.Selection, HapticPreset.HeavyImpact, HapticPreset.Failure, HapticPreset.Selection, HapticPreset.Success })]
    [InlineData(false, new[] { HapticPreset.HeavyImpact, HapticPreset.Failure, HapticPreset.Success })]
    public void The_vibration_switch_silences_the_light_tap_only(bool vibroOn, HapticPreset[] expected)
    {
        using var f = new AdsFixture(new FakeAds());
        var haptics = new RecordingHaptics();
        Haptics.Service = haptics;
        World.Current.Services.Get<GlobalManager>().IsVibroEnabled = vibroOn;
        var v = World.Current.Services.Get<VibrationManager>();

        v.VibrateLight();
        v.VibrateHard();
        v.VibrateFail();
        v.VibrateMediumDoubled();
        // The doubled vibration plays its second part after a delay. No time has passed yet, so
        // Success must be missing here and present after the 0.3 seconds below.
        Assert.DoesNotContain(HapticPreset.Success, haptics.Played);
        f.T.Run(0.3f);

        Assert.Equal(expected, haptics.Played);
    }

    [Fact]
    public void Each_shop_opened_while_music_plays_moves_to_the_next_track_in_order()
    {
        var audio = new RecordingAudio();
        using var f = new AdsFixture(new FakeAds(), options: () => Audio.Service = audio);
        var music = World.Current.Services.Get<AudioManager>().music;
        Assert.Equal(3, music.Count);
        // The starting track is not assumed. The expected order is counted from it and wraps
        // round: starting at index 2, the tracks are 2, 0 and 1.
        var first = music.IndexOf(World.Current.Services.Get<AudioManager>().CurrentTrack!);

        World.Current.Services.Get<GlobalManager>().LoadShop(ShopScene.ClothesShop);
        // Each shop has to finish loading before the next is requested, so that every scene gets
        // to start its track.
        Aisles.Tests.Game.GameBoot.StepUntilShopLoaded(f.T);
        World.Current.Services.Get<GlobalManager>().LoadShop(ShopScene.ProductsShop);
        Aisles.Tests.Game.GameBoot.StepUntilShopLoaded(f.T);

        var played = audio.Calls.Where(c => c.StartsWith("music ")).ToList();
        Assert.Equal([music[first], music[(first + 1) % 3], music[(first + 2) % 3]], played.Select(c => c["music ".Length..]));
        // Each track starts with its shop scene, not once the shop has loaded.
        Assert.Equal([true, true, true], audio.MusicWhileLoading);
    }

    [Fact]
    public void With_the_music_switched_off_nothing_plays_until_it_is_switched_on_again()
    {
        var audio = new RecordingAudio();
        using var f = new AdsFixture(new FakeAds(), options: () => Audio.Service = audio);
        var global = World.Current.Services.Get<GlobalManager>();

        global.SwitchSound();
        // Asking for music directly while it is off must not reach the service, so "stop" is still
        // the last call recorded.
        World.Current.Services.Get<AudioManager>().PlayMusic();
        Assert.Equal("stop", audio.Calls[^1]);
        Assert.False(World.Current.Services.Get<AudioManager>().IsPlaying);
        global.SwitchSound();

        Assert.StartsWith("music ", audio.Calls[^1]);
        Assert.True(World.Current.Services.Get<AudioManager>().IsPlaying);
    }

    [Fact]
    public void The_sound_switch_silences_coins_and_clicks_as_well_as_the_music()
    {
        var audio = new RecordingAudio();
        using var f = new AdsFixture(new FakeAds(), options: () => Audio.Service = audio);
        var ui = World.Current.Services.Get<Aisles.Game.Ui.UiManager>();
        ui.Dialogs().Show<DialogSettings>();
        f.T.Run(0.4f);
        var sound = ui.buttonSound!.button!;
        var vibro = ui.buttonVibro!.button!;
        // Reads the recorder afresh on each call, so it respects the clearing between steps, and
        // it leaves out music and stop entries.
        List<string> Sounds() => audio.Calls.Where(c => c.StartsWith("sound ", StringComparison.Ordinal)).ToList();

        f.Tap(sound); // off
        Assert.False(World.Current.Services.Get<GlobalManager>().IsMusicEnabled);
        // Cleared after the switch was tapped, so whatever that tap caused is not counted against
        // the silence checked next.
        audio.Calls.Clear();
        f.Tap(vibro);
        // The coin belongs to the change of MoneyCount itself: the sounds are read straight after,
        // without another step.
        f.Shop.MoneyCount += 5;
        Assert.Empty(Sounds());

        f.Tap(sound); // on again
        f.T.Run(0.2f);
        audio.Calls.Clear();
        f.Tap(vibro);
        f.Shop.MoneyCount += 5;
        Assert.Equal(["sound click", "sound coin"], Sounds());
    }

    [Fact]
    public void Money_coming_in_plays_a_coin_but_not_one_per_bill_of_a_burst()
    {
        var audio = new RecordingAudio();
        using var f = new AdsFixture(new FakeAds(), options: () => Audio.Service = audio);
        // Ten raises in consecutive steps and one after a pause make eleven in all, yet 3 to 5
        // coins are expected. The range checks that coins are thinned out without fixing their
        // exact spacing.
        for (var i = 0; i < 10; i++)
        {
            f.Shop.MoneyCount += 5;
            f.T.Step();
        }
        f.T.Run(0.5f);
        f.Shop.MoneyCount += 5;

        Assert.InRange(audio.Calls.Count(c => c == "sound coin"), 3, 5);
    }
}
