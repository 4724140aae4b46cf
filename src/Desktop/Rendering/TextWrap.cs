namespace Desktop;

/// <summary>Breaks a text into lines no wider than a width, for what the window draws over the frame.</summary>
static class TextWrap
{
    /// <summary>
    /// The lines of <paramref name="text"/>, broken at its own line breaks and at spaces; a word wider
    /// than <paramref name="width"/> on its own is broken where it reaches it. <paramref name="measure"/> gives a text's width.
    /// </summary>
    public static IReadOnlyList<string> Lines(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var longer = line.Length == 0 ? word : line + " " + word;
                if (measure(longer) <= width)
                {
                    line = longer;
                    continue;
                }
                if (line.Length > 0) lines.Add(line);
                line = word;
                while (line.Length > 1 && measure(line) > width)
                {
                    int fits = 1;
                    while (fits < line.Length - 1 && measure(line[..(fits + 1)]) <= width) fits++;
                    lines.Add(line[..fits]);
                    line = line[fits..];
                }
            }
            lines.Add(line);
        }
        return lines;
    }
}
