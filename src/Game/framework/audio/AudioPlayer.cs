namespace Game.Framework;

/// <summary>The player component of the template "Audio/AudioPlayer".</summary>
public sealed class AudioPlayer : BaseAudioPlayer;
