namespace PulseVolley.Tools.Promo;

/// <summary>A chunky 5×7 capital font for the logo's title; each lit cell is drawn as a rounded tile.</summary>
public static class BlockFont
{
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['C'] = [".####", "#....", "#....", "#....", "#....", "#....", ".####"],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['G'] = [".####", "#....", "#....", "#.###", "#...#", "#...#", ".###."],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
    };

    /// <summary>Cell centres of a word laid out centred on (cx, cy) with the given cell size.</summary>
    /// <exception cref="ArgumentException">The word has a letter the font does not draw.</exception>
    public static IEnumerable<(double X, double Y)> Cells(string word, double cx, double cy, double cell)
    {
        double width = (word.Length * 6 - 1) * cell;
        double left = cx - width / 2 + cell / 2;
        double top = cy - 3 * cell;
        for (int i = 0; i < word.Length; i++)
        {
            if (!Glyphs.TryGetValue(word[i], out var rows))
            {
                throw new ArgumentException($"the logo font has no letter '{word[i]}'", nameof(word));
            }
            for (int row = 0; row < rows.Length; row++)
            {
                for (int col = 0; col < rows[row].Length; col++)
                {
                    if (rows[row][col] == '#')
                    {
                        yield return (left + (i * 6 + col) * cell, top + row * cell);
                    }
                }
            }
        }
    }
}
