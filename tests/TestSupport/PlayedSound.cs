using Engine.Assets;

namespace Engine.Audio;

/// <summary>A sound a headless run started: what, from which object, how loud, in which frame.</summary>
public sealed record PlayedSound(AudioClip Clip, string SourcePath, float Volume, int Frame);
