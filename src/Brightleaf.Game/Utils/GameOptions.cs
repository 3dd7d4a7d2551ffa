using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Storage;

namespace Brightleaf.Game.Utils;

/// <summary>
/// The player's settings: volumes, the on-screen controls and the frame counter, kept in the
/// saved settings beside the progress and applied at once. Fullscreen and the scaling are
/// the host's (its window keys); the game reads and changes them through the platform
/// services. The title menu's sound toggle stays a separate mute on top of these volumes.
/// </summary>
public sealed record GameOptions(
    int MasterVolume = GameOptions.FullVolume,
    int MusicVolume = GameOptions.FullVolume,
    int EffectsVolume = GameOptions.FullVolume,
    OnScreenControlsMode OnScreenControls = GameOptions.DefaultOnScreenControls,
    bool FrameCounter = false)
{
    public const int FullVolume = 100;

    public const OnScreenControlsMode DefaultOnScreenControls = OnScreenControlsMode.Auto;

    /// <summary>One press of - or + moves a volume this far, so a pad reaches any value in ten presses.</summary>
    public const int VolumeStep = 10;

    public const string MasterVolumeKey = "OPTION_MASTER_VOLUME";
    public const string MusicVolumeKey = "OPTION_MUSIC_VOLUME";
    public const string EffectsVolumeKey = "OPTION_EFFECTS_VOLUME";
    public const string OnScreenControlsKey = "OPTION_ONSCREEN_CONTROLS";
    public const string FrameCounterKey = "OPTION_FRAME_COUNTER";

    /// <summary>The stored settings; a missing key gives its default, an odd value is logged and gives its default.</summary>
    public static GameOptions Load(ISettingsStore store)
    {
        var defaults = new GameOptions();
        return new GameOptions(
            Volume(store, MasterVolumeKey, defaults.MasterVolume),
            Volume(store, MusicVolumeKey, defaults.MusicVolume),
            Volume(store, EffectsVolumeKey, defaults.EffectsVolume),
            Mode(store, defaults.OnScreenControls),
            Flag(store, FrameCounterKey, defaults.FrameCounter));
    }

    public void Save(ISettingsStore store)
    {
        store.SetInt(MasterVolumeKey, MasterVolume);
        store.SetInt(MusicVolumeKey, MusicVolume);
        store.SetInt(EffectsVolumeKey, EffectsVolume);
        store.SetInt(OnScreenControlsKey, (int)OnScreenControls);
        store.SetInt(FrameCounterKey, FrameCounter ? 1 : 0);
    }

    /// <summary>Hands the volumes to the runtime's audio; the controls and the counter are read where they show.</summary>
    public void Apply(Runtime runtime)
    {
        runtime.Audio.MasterVolume = MasterVolume / (float)FullVolume;
        runtime.Audio.SetVolume(AudioChannel.Music, MusicVolume / (float)FullVolume);
        runtime.Audio.SetVolume(AudioChannel.Effects, EffectsVolume / (float)FullVolume);
    }

    /// <summary>A volume moved by whole steps and kept within 0 to 100.</summary>
    public static int Stepped(int volume, int steps) => Math.Clamp(volume + steps * VolumeStep, 0, FullVolume);

    private static int Volume(ISettingsStore store, string key, int fallback)
    {
        if (!store.HasKey(key)) return fallback;
        var v = store.GetInt(key);
        if (v is >= 0 and <= FullVolume) return v;
        Log.Error($"Stored {key} is {v}, not 0 to {FullVolume}; using {fallback}.");
        return fallback;
    }

    /// <summary>The stored on-screen controls mode alone (read as a level starts, so it makes nothing).</summary>
    public static OnScreenControlsMode LoadOnScreenControls(ISettingsStore store) => Mode(store, DefaultOnScreenControls);

    private static OnScreenControlsMode Mode(ISettingsStore store, OnScreenControlsMode fallback)
    {
        if (!store.HasKey(OnScreenControlsKey)) return fallback;
        var v = store.GetInt(OnScreenControlsKey);
        if (Enum.IsDefined((OnScreenControlsMode)v)) return (OnScreenControlsMode)v;
        Log.Error($"Stored {OnScreenControlsKey} is {v}, not 0 to 2; using {fallback}.");
        return fallback;
    }

    private static bool Flag(ISettingsStore store, string key, bool fallback)
    {
        if (!store.HasKey(key)) return fallback;
        var v = store.GetInt(key);
        if (v is 0 or 1) return v == 1;
        Log.Error($"Stored {key} is {v}, not 0 or 1; using {(fallback ? 1 : 0)}.");
        return fallback;
    }
}
