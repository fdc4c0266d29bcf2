/*
 * Exercises the sound manager by looking at its two lists, one for one-shot copies and one for
 * looping copies, instead of listening to output. Manager builds one from Info entries with silent
 * clips, and the tests step the world so that clips, delays and fades run their course; the
 * numbers below fit 60 steps to a second. Haptics go to a recorder placed in a static service
 * slot, which is filled before a manager is created and cleared in Dispose. The on and off
 * switches are also checked through the saved preferences.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Game.Tests.Core;

[Collection(CoreWorldCollection.Name)]
public sealed class SoundManagerTests : IDisposable
{
    private sealed class RecordingHaptics : IHapticsService
    {
        public List<string> Played { get; } = new();

        public HapticPreset FallbackPreset { get; set; } = HapticPreset.Warning;

        public void Initialize() => Played.Add("init");

        public void PlayPreset(HapticPreset preset) => Played.Add(preset.ToString());

        public void PlayClip(HapticClip clip) => Played.Add($"clip {clip.Name} fallback {FallbackPreset}");
    }

    private readonly CoreWorld _w = new();
    private readonly RecordingHaptics _haptics = new();

    public SoundManagerTests() => HapticsServices.Haptics = _haptics;

    public void Dispose()
    {
        _w.Dispose();
        HapticsServices.Haptics = null!;
    }

    /// <summary>
    /// At 100 samples a second the array length sets the clip's duration: 0.5 seconds gives 50
    /// samples, all zero. The duration decides when a one-shot leaves the list.
    /// </summary>
    private static SoundManager.SoundInfo Info(string id, SoundType type = SoundType.SoundEffect, float seconds = 1,
        OverlapType overlap = OverlapType.OVERLAP, float amount = 0, HapticPreset haptic = HapticPreset.None, float volume = 1) => new()
        {
            id = id,
            type = type,
            Overlap = overlap,
            OverlapAmount = amount,
            hapticType = haptic,
            clipVolume = volume,
            audioClip = new AudioClip(id, new float[(int)(seconds * 100)], 100),
        };

    private SoundManager Manager(params SoundManager.SoundInfo[] sounds)
    {
        var manager = new SceneNode("Sound").AddComponent<SoundManager>();
        manager.UseDescriptions(new SoundDescriptions { Sounds = sounds.ToList() }, new List<SoundManager.GameModeMusicTrackDescription>
        {
            new() { GameMode = "Menu", TrackIds = { "menu_theme" } },
        });
        return manager;
    }

    private static int Copies(List<SoundManager.PlayingSound> list, string id) => list.Count(p => p.soundInfo!.id == id);

    [Fact]
    public void A_node_sounds_when_it_is_switched_on_or_destroyed_and_one_without_a_sound_stays_silent()
    {
        var manager = Manager(Info("pop"), Info("ding"));
        var badge = new SceneNode("Badge");
        // Switched off before the component is added, so it cannot wake and play before its id is
        // set.
        badge.SetActive(false);
        badge.AddComponent<PlaySFXOnEnable>().SfxID = "ding";
        var crate = new SceneNode("Crate").AddComponent<PlaySFXOnDestroy>();
        crate.SfxID = "pop";
        var quiet = new SceneNode("Quiet");
        quiet.AddComponent<PlaySFXOnDestroy>();
        quiet.AddComponent<PlaySFXOnEnable>();
        _w.Step();
        Assert.Empty(manager.playingAudioSources);

        badge.SetActive(true);
        EngineObject.Destroy(crate.Node);
        EngineObject.Destroy(quiet);
        _w.Step();
        Assert.Equal((1, 1, 2), (Copies(manager.playingAudioSources, "ding"), Copies(manager.playingAudioSources, "pop"), manager.playingAudioSources.Count));
        badge.SetActive(false);
        badge.SetActive(true);
        _w.Step();
        Assert.Equal(2, Copies(manager.playingAudioSources, "ding"));
    }

    [Fact]
    public void Switches_start_on_and_a_muted_sound_still_fires_its_haptic()
    {
        var manager = Manager(Info("bomb", haptic: HapticPreset.HeavyImpact), Info("swap"));
        Assert.True(manager.IsMusicOn && manager.IsSoundEffectsOn && manager.IsHapticsOn);

        manager.SetSoundTypeOnOff(SoundType.SoundEffect, false);
        manager.Play("bomb");
        Assert.Empty(manager.playingAudioSources);
        Assert.Equal(new[] { "init", "HeavyImpact" }, _haptics.Played);
        // The stored value is 1 for on and 0 for off, despite the key's name. The default of 1
        // passed here makes a missing entry fail the check.
        Assert.Equal(0, Prefs.GetInt(SoundManager.SFXMutedKey, 1));

        manager.SetHapticsOnOff(false);
        manager.Play("bomb");
        Assert.Equal(2, _haptics.Played.Count);
        Assert.Equal(0, Prefs.GetInt(SoundManager.HapticsMutedKey, 1));
    }

    [Fact]
    public void Muted_music_is_remembered_and_starts_looping_when_switched_on()
    {
        var manager = Manager(Info("menu_theme", SoundType.Music));
        manager.SetSoundTypeOnOff(SoundType.Music, false);
        manager.Play("menu_theme", true, 0);
        Assert.Empty(manager.loopingAudioSources);
        // The track is kept as current although nothing plays, which is what lets the switch below
        // start it.
        Assert.Equal("menu_theme", manager.CurrentMusicTrackID);

        manager.SetSoundTypeOnOff(SoundType.Music, true);
        var copy = Assert.Single(manager.loopingAudioSources);
        Assert.True(copy.audioSource.Loop && copy.audioSource.IsPlaying);
        Assert.Equal("sound_menu_theme", copy.audioSource.Node.Name);
        Assert.Equal(1, Prefs.GetInt(SoundManager.MusicMutedKey, 0));
    }

    [Fact]
    public void A_forced_sound_survives_one_stop_pass_and_any_pass_clears_the_flag()
    {
        var manager = Manager(Info("win"), Info("tick"));
        manager.SetSoundTypeOnOff(SoundType.SoundEffect, false);
        manager.Play("win", forcePlay: true);
        // The forced copy outlives this call because the pass spends its flag instead of stopping
        // it; the next pass finds no flag and removes it.
        manager.Stop("win");
        Assert.Equal(1, Copies(manager.playingAudioSources, "win"));
        manager.Stop("win");
        Assert.Empty(manager.playingAudioSources);

        manager.Play("win", forcePlay: true);
        // Stopping a different id still clears the flag on "win", so the pass by type that follows
        // removes it.
        manager.Stop("tick");
        manager.Stop(SoundType.SoundEffect);
        Assert.Empty(manager.playingAudioSources);
    }

    [Fact]
    public void Finished_one_shots_leave_each_frame_and_a_delayed_one_counts_while_it_waits()
    {
        var manager = Manager(Info("pop", seconds: 0.5f), Info("loop", seconds: 0.2f));
        manager.Play("pop");
        manager.Play("pop", false, 1f);
        manager.Play("loop", true, 0);
        // After 40 steps, about 0.67 seconds, the half-second clip is over and the copy delayed by
        // 1 second is still listed. After 100 steps, about 1.67 seconds, that one has ended too,
        // at 1.5.
        _w.Step(40);
        Assert.Equal(1, Copies(manager.playingAudioSources, "pop"));
        _w.Step(60);
        Assert.Empty(manager.playingAudioSources);
        Assert.Single(manager.loopingAudioSources);
        Assert.Equal(1, manager.Node.Children.Count(c => c != null));
    }

    /// <summary>
    /// Six steps are 0.1 seconds and thirty are 0.5, both within the one-second clip. With an
    /// amount of 0.2 the second request adds a copy at 0.1 seconds but not at 0.5, and with nothing
    /// playing it starts one. The loop case gives 1 because the looping copy is in the other list
    /// and does not block the one-shot.
    /// </summary>
    [Theory]
    [InlineData(OverlapType.OVERLAP, 0f, "one-shot", 6, 2)]
    [InlineData(OverlapType.DONT_OVERLAP, 0f, "one-shot", 6, 1)]
    [InlineData(OverlapType.DONT_OVERLAP, 0f, "loop", 6, 1)]
    [InlineData(OverlapType.OVERLAP_WITH_DELAY, 0.2f, "one-shot", 6, 2)]
    [InlineData(OverlapType.OVERLAP_WITH_DELAY, 0.2f, "one-shot", 30, 1)]
    [InlineData(OverlapType.OVERLAP_WITH_DELAY, 0.2f, "none", 0, 1)]
    public void Overlap_rules_count_only_one_shot_copies(OverlapType rule, float amount, string playing, int frames, int oneShots)
    {
        var manager = Manager(Info("chip", overlap: rule, amount: amount));
        if (playing != "none")
            manager.Play("chip", playing == "loop", 0);
        _w.Step(frames);
        manager.PlayOverlap("chip");
        Assert.Equal(oneShots, Copies(manager.playingAudioSources, "chip"));
    }

    [Fact]
    public void Music_follows_the_game_mode_and_a_mode_without_music_silences_it()
    {
        var manager = Manager(Info("menu_theme", SoundType.Music));
        manager.SwapMusicTracks("MENU", 0);
        var first = Assert.Single(manager.loopingAudioSources);
        // Mode names match without regard to case, and asking for the track that is already
        // playing keeps the same copy instead of restarting it.
        manager.SwapMusicTracks("menu", 0);
        Assert.Same(first, Assert.Single(manager.loopingAudioSources));

        // Track numbers start at 0 and the mode has one track, so 1 is out of range; the error
        // leaves the current music playing.
        manager.SwapMusicTracks("Menu", 1);
        Assert.Contains("[SoundManager] Track Number is greater than number of tracks", _w.Errors);
        Assert.Single(manager.loopingAudioSources);

        manager.SwapMusicTracks("Idle", 0);
        Assert.Empty(manager.loopingAudioSources);
        Assert.Contains("[SoundManager] There is no Sound Info with the given id: ", _w.Warnings);
    }

    [Fact]
    public void A_fade_lowers_the_volume_in_a_straight_line_then_removes_the_copy()
    {
        var manager = Manager(Info("rain", volume: 0.8f));
        manager.Play("rain", true, 0);
        // Taken before the fade, since FadeOut removes the copy from the list at once while the
        // source goes on sounding.
        var source = manager.loopingAudioSources[0].audioSource;
        manager.FadeOut("rain", 1);
        Assert.Empty(manager.loopingAudioSources);
        _w.Step(30);
        // Halfway through the 1-second fade 0.8 has dropped to about 0.4; the range allows for one
        // step either way.
        Assert.InRange(source.Volume, 0.38f, 0.42f);
        _w.Step(32);
        // The variable still holds a reference, so this comparison is true only because the engine
        // treats a destroyed object as equal to null.
        Assert.True(source == null);
        manager.Stop("rain");
    }

    [Fact]
    public void Toggle_sounds_follow_the_change_of_state()
    {
        var manager = Manager(Info("on"), Info("off"));
        var toggle = new SceneNode("Toggle").AddComponent<ToggleSound>();
        toggle.SelectedSoundId = "on";
        toggle.DeselectedSoundId = "off";
        // A toggle starts out deselected, so this is no change and makes no sound.
        toggle.PlaySound(false);
        Assert.Empty(manager.playingAudioSources);
        toggle.PlaySound(true);
        toggle.PlaySound(false);
        Assert.Equal(new[] { "on", "off" }, manager.playingAudioSources.Select(p => p.soundInfo!.id));
    }

    [Fact]
    public void The_shipped_table_names_a_shipped_sound_for_every_id_and_records_haptics()
    {
        // Clearing the recorder first makes the manager fall back on LocalHaptics, whose record is
        // read below.
        HapticsServices.Haptics = null!;
        var manager = SoundManager.Template.Instantiate();
        Assert.Equal(manager.Sounds.Count, manager.Sounds.Select(s => s.id).Distinct().Count());
        foreach (var info in manager.Sounds)
            Assert.True(SoundLibrary.Shared.Has(info.clip), $"{info.id} plays {info.clip}, which does not ship");
        Assert.All(new[] { ButtonSound.CLICK_SFX, ButtonSound.BACK_SFX, ButtonSound.TOGGLE_SFX, "normal_match", "polar_bear_match",
                Mossgrove.Match3.EndGamePowerupSpawn.SPAWN_SFX, "level_complete_dialog", "coins_appear", "coin_collect", "star_appear", "star_collect" },
            id => Assert.True(manager.HasSound(id), id));

        manager.SwapMusicTracks("Match3", 0);
        Assert.Equal(SoundManager.Match3MusicId, manager.loopingAudioSources.Single().soundInfo!.id);
        manager.Play("bomb");
        var lines = ((LocalHaptics)manager.Haptics).Record.ReadLines();
        Assert.Contains(lines, l => l.Contains("HeavyImpact"));
        Assert.Empty(_w.Errors);
    }

    [Fact]
    public void Without_a_manager_only_the_plain_try_warns()
    {
        SoundManager.TryPlaySingle("swap");
        SoundManager.TryPlayRestart("swap");
        Assert.Empty(_w.Warnings);
        SoundManager.TryPlay("swap");
        Assert.Single(_w.Warnings);
    }
}
