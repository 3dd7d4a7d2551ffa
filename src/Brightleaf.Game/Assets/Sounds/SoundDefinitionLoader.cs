using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Audio.Synthesis;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Game.Assets.Sounds;

/// <summary>
/// Finds, reads and renders the definition of one clip. A missing or broken definition is
/// logged with its file and line, and the clip becomes silence of a sensible length, so the
/// game plays on (and a star still lasts as long as it should).
/// </summary>
public static class SoundDefinitionLoader
{
    public const string EffectFolder = "effects";
    public const string MusicFolder = "music";
    public const string EffectExtension = ".sfx";
    public const string SongExtension = ".song";

    /// <summary>Silence used when a track cannot be read; the star track's keeps the star's length.</summary>
    public static double FallbackSeconds(string name) => name switch
    {
        SoundNames.StarMusic => 10,
        _ when SoundNames.Music.Contains(name) => 30,
        _ => 0.5,
    };

    /// <summary>The clip of that name: a music track streamed (synthesized as it plays), any other sound whole.</summary>
    public static AudioClip Load(string audioFolder, string name)
    {
        try
        {
            return Render(audioFolder, name);
        }
        catch (DefinitionException e)
        {
            Log.Error($"Sound '{name}' falls back to silence: {e.Message}");
        }
        catch (IOException e)
        {
            Log.Error($"Sound '{name}' falls back to silence: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Error($"Sound '{name}' falls back to silence: {e.Message}");
        }

        return Silence(name);
    }

    public static AudioClip Silence(string name) =>
        new(name, new short[(int)(FallbackSeconds(name) * Synthesizer.SampleRate)], Synthesizer.SampleRate);

    private static AudioClip Render(string audioFolder, string name)
    {
        var isMusic = SoundNames.Music.Contains(name);
        var folder = Path.Combine(audioFolder, isMusic ? MusicFolder : EffectFolder);
        var song = Path.Combine(folder, name + SongExtension);
        if (File.Exists(song))
        {
            var parsed = SongParser.Parse(song, File.ReadAllText(song));
            return isMusic ? SongRenderer.Stream(name, parsed) : SongRenderer.Render(name, parsed, asEffect: true);
        }

        var effect = Path.Combine(folder, name + EffectExtension);
        if (!isMusic && File.Exists(effect))
            return SoundEffectRenderer.Render(name, SoundEffectParser.Parse(effect, File.ReadAllText(effect)));
        throw new FileNotFoundException($"no definition for '{name}' in {folder}");
    }
}
