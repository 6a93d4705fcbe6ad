namespace Quobb.Engine;

/// <summary>A sound that should be heard now.</summary>
/// <param name="Id">The same for as long as this playing of the clip lasts.</param>
/// <param name="Clip">What is played.</param>
/// <param name="Time">The seconds into the clip at which to pick it up, if it is not sounding already.</param>
/// <param name="Gain">Of the left and the right channel.</param>
/// <param name="Pitch">How fast it plays.</param>
/// <param name="Loops">Whether it starts again at its end.</param>
public readonly record struct Voice(long Id, SoundClip Clip, float Time, Vector2 Gain, float Pitch, bool Loops);
