namespace Brightleaf.Engine.Audio;

/// <summary>What a voice is, for the player's separate music and effects volumes.</summary>
public enum AudioChannel
{
    Effects = 0,
    Music = 1,
}
