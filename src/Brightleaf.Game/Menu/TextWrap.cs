using System.Text;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Menu;

/// <summary>Breaks a text into lines no wider than a width, at spaces; a word longer than the width keeps a line of its own.</summary>
public static class TextWrap
{
    public static string Wrap(BitmapFont font, string text, int maxWidthPx)
    {
        var result = new StringBuilder(text.Length + 16);
        foreach (var paragraph in text.Split('\n'))
        {
            if (result.Length > 0) result.Append('\n');
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && font.MeasureWidthPx(candidate) > maxWidthPx)
                {
                    result.Append(line).Append('\n');
                    line.Clear().Append(word);
                }
                else
                {
                    line.Clear().Append(candidate);
                }
            }

            result.Append(line);
        }

        return result.ToString();
    }
}
