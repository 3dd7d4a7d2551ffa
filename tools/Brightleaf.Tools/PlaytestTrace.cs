using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Brightleaf.Tools;

/// <summary>One frame of the player's state.</summary>
public readonly record struct PlaytestSample(
    int Frame, double Time, float TimeScale, bool HasPlayer, float X, float Y, float Vx, float Vy,
    int Power, int Hearts, int Score, int Coins, int TimeLeft);

/// <summary>Something that happened in a frame: a panel opened, a sound started, the player died ...</summary>
public readonly record struct PlaytestEvent(int Frame, string Kind, string Detail);

/// <summary>What a play test saw, frame by frame, and how it is written as JSON.</summary>
public sealed class PlaytestTrace
{
    public int Level { get; init; }

    public List<PlaytestSample> Samples { get; } = [];

    /// <summary>Stars earned when the level-finish panel opened (0 while it has not).</summary>
    public int Stars { get; set; }

    /// <summary>The level's reference score for the stars, once the level has finished.</summary>
    public int MaxScore { get; set; }

    public List<PlaytestEvent> Events { get; } = [];

    /// <summary>
    /// The filter runs when the result is enumerated, so events added after the call are still
    /// seen. The kind must match exactly, including case.
    /// </summary>
    public IEnumerable<PlaytestEvent> EventsOf(string kind) => Events.Where(e => e.Kind == kind);

    /// <summary>The trace as JSON; numbers are written with fixed rounding so equal runs give equal text.</summary>
    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("level", Level);
            json.WriteNumber("frames", Samples.Count);
            if (Stars > 0)
            {
                json.WriteNumber("stars", Stars);
                json.WriteNumber("maxScore", MaxScore);
            }

            json.WriteStartArray("samples");
            foreach (var s in Samples)
            {
                json.WriteStartObject();
                json.WriteNumber("frame", s.Frame);
                Number(json, "clock", s.Time);
                Number(json, "timeScale", s.TimeScale);
                if (s.HasPlayer)
                {
                    Number(json, "x", s.X);
                    Number(json, "y", s.Y);
                    Number(json, "vx", s.Vx);
                    Number(json, "vy", s.Vy);
                    json.WriteNumber("power", s.Power);
                    json.WriteNumber("hearts", s.Hearts);
                }

                json.WriteNumber("score", s.Score);
                json.WriteNumber("coins", s.Coins);
                json.WriteNumber("time", s.TimeLeft);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteStartArray("events");
            foreach (var e in Events)
            {
                json.WriteStartObject();
                json.WriteNumber("frame", e.Frame);
                json.WriteString("kind", e.Kind);
                json.WriteString("detail", e.Detail);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void Number(Utf8JsonWriter json, string name, double value)
    {
        json.WritePropertyName(name);
        // Four decimals hide float noise: 0.1f widened to double is written as 0.1, 1.23456 as
        // 1.2346 and 2.0 as 2. The invariant culture keeps the decimal point, since a comma would
        // break the JSON. NaN and infinity have no JSON form, so the writer rejects them.
        json.WriteRawValue(Math.Round(value, 4).ToString("0.####", CultureInfo.InvariantCulture));
    }
}
