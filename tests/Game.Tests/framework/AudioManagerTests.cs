/*
 * Tests AudioManager's settings, playback and reuse of players. The class is its own audio
 * backend: Play records the clip, group and voice, and leaves the voice's behaviour to
 * SilentAudioBackend. Tests can thus ask whether a sound has finished without real output. Start
 * runs before every test, and two tests close the app and call it again to check what was saved.
 */
using Engine.Assets;
using Engine.Audio;

namespace Game.Tests;

public sealed class AudioManagerTests : ModuleTest, IAudioBackend
{
    private readonly List<(string Clip, AudioMixerGroup Group, IAudioVoice Voice)> played = [];

    public AudioManagerTests() => Start();

    private static IAudioManager Audio => App.Module<IAudioManager>();

    private static AudioMixer Mixer => Resources.Load<AudioMixer>("Audio/Mixer/AudioMixer")!;

    /// <summary>
    /// Idle players remain in the scene but inactive, so only active ones count as busy.
    /// </summary>
    private static int BusyPlayers => SceneObject.FindComponents<AudioPlayer>().Count(player => player.SceneObject.ActiveSelf);

    IAudioVoice IAudioBackend.Play(AudioClip clip, AudioMixerGroup? group, bool loop)
    {
        played.Add((clip.Name, group!, new SilentAudioBackend().Play(clip, group, loop)));
        return played[^1].Voice;
    }

    /// <summary>
    /// Volume maps evenly onto -80 to 0 decibels: 0.5 gives -40, a gain of 0.01. Values outside 0
    /// to 1 are limited for the mixer but stored as set, so 1.5 is read back as 1.5. Switching off
    /// forces -80 and keeps the volume.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0f, 1f)]
    [InlineData(true, 0.5f, -40f, 0.01f)]
    [InlineData(true, 1.5f, 0f, 1f)]
    [InlineData(true, -1f, -80f, 0f)]
    [InlineData(false, 0.5f, -80f, 0f)]
    public void TheMusicSwitchAndVolumeSetItsLevelAlsoAfterARestart(bool on, float volume, float level, float gain)
    {
        Audio.MusicOn = on;
        Audio.MusicVolume = volume;
        Assert.Equal(level, Mixer.GetLevel("MusicVolume"));

        CloseApp();
        Start();
        Audio.PlayMusic(AudioDefine.BGM);
        Audio.PlaySound(AudioDefine.click);

        Assert.Equal((on, volume), (Audio.MusicOn, Audio.MusicVolume));
        Assert.Equal(gain, played[0].Group.Gain, 0.0001f);
        // The click plays through another group, which the music settings must not touch.
        Assert.Equal(1f, played[1].Group.Gain);
    }

    [Fact]
    public void MissingSettingsAreStoredAsOnAndFull()
    {
        CloseApp();
        // Written while the app is closed, so that the next start reads the unreadable file.
        File.WriteAllText(SaveUtil.CurrentSaveData + "GameSetting.bytes", "broken");
        Start();

        Assert.Equal((true, true, 1f, 1f), (Audio.MusicOn, Audio.SoundOn, Audio.MusicVolume, Audio.SoundVolume));
    }

    [Fact]
    public void EveryNamedSoundIsShipped()
    {
        // Adds Animal_21 to Animal_29 to the constants; -1 is the id of a sound that could not be
        // played.
        var names = typeof(AudioDefine).GetFields().Select(constant => (string)constant.GetValue(null)!)
            .Concat(Enumerable.Range(21, 9).Select(species => $"Animal_{species}"));

        Assert.All(names, name => Assert.NotEqual(-1, Audio.PlaySound(name)));
        Assert.Equal(-1, Audio.PlaySound("nothing.ogg"));
    }

    [Fact]
    public void ASoundPlaysAsOftenAsAskedAndItsIdNeverStopsTheNextOne()
    {
        var stale = Audio.PlaySound(AudioDefine.click, Vector2.Zero, 0, times: 3);
        StepSeconds(1);
        Assert.Equal((3, 0), (played.Count, BusyPlayers));

        var current = Audio.PlaySound(AudioDefine.money);
        Audio.Stop(stale);

        // The finished player is used again for the second sound. The stale id must therefore not
        // stop it, though both sounds ran on the same player.
        Assert.Single(SceneObject.FindComponents<AudioPlayer>());
        Assert.False(played[^1].Voice.IsFinished);
        Audio.Stop(current);
        Assert.True(played[^1].Voice.IsFinished);
    }

    [Fact]
    public void APausedSoundWaitsToBeResumed()
    {
        var id = Audio.PlaySound(AudioDefine.money);
        Audio.Pause(id);
        StepSeconds(2);
        Audio.Resume(id);
        // Two paused seconds do not count as playing time; after resuming, one second is enough to
        // finish.
        Assert.False(played[0].Voice.IsFinished);

        StepSeconds(1);

        Assert.Equal(0, BusyPlayers);
    }

    [Fact]
    public void APlayerDestroyedWithItsCarrierIsNotUsedAgain()
    {
        var carrier = new SceneObject("Carrier");
        Audio.PlaySound(AudioDefine.money, carrier.Transform, loop: true);
        carrier.Destroy();
        StepSeconds(0.5f);

        Audio.PlaySound(AudioDefine.money);

        Assert.True(played[0].Voice.IsFinished);
        // The looping player went with its carrier, so the new sound needs another one.
        Assert.Equal(1, BusyPlayers);
    }

    [Fact]
    public void NewMusicReplacesTheOldAndLoops()
    {
        Audio.PlayMusic(AudioDefine.BGM);
        Audio.PlayMusic(AudioDefine.money);
        Audio.PlayMusic("nothing.ogg");
        StepSeconds(2);

        // The missing clip leaves the current music running. Money lasts no more than a second
        // when played once, so being unfinished after two shows that it loops.
        Assert.Equal(["money"], played.Where(entry => !entry.Voice.IsFinished).Select(entry => entry.Clip));
    }

    private void Start()
    {
        // Set before the app starts, so that sounds played from then on are recorded here.
        AudioOutput.Backend = this;
        StartApp(new AppSetting(), new ObjectPoolManager(), new AssetManager(), new AudioManager());
    }
}
