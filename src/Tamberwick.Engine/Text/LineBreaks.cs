using System.Text;
using ICU4N.Globalization;
using ICU4N.Text;

namespace Tamberwick.Engine.Text;

/// <summary>Finds the clusters that a new line may start with.</summary>
internal static class LineBreaks
{
    // French sets a blank before these, and they must stay with their word all the same.
    private const string Closing = "!?:;%»)";

    public static bool[] Find(string text, Cluster[] clusters)
    {
        var breaks = new bool[clusters.Length];
        HashSet<int>? boundaries = null;
        for (var i = 1; i < clusters.Length; i++)
        {
            if (clusters[i].IsSpace || (IsKatakana(clusters[i - 1].First) && IsKatakana(clusters[i].First)))
                continue;

            if (clusters[i - 1].IsSpace)
                breaks[i] = !Closing.Contains(text[clusters[i].Index]) && (i < 2 || clusters[i - 2].First.Value != '«');
            else if (IsUnspaced(clusters[i - 1].First) || IsUnspaced(clusters[i].First))
                breaks[i] = (boundaries ??= Icu.Boundaries(text)).Contains(clusters[i].Index);
            else
                breaks[i] = FollowsHyphen(clusters, i);
        }

        return breaks;
    }

    private static bool FollowsHyphen(Cluster[] clusters, int i) =>
        i >= 2 && clusters[i - 1].First.Value is '-' or '–' or '—'
               && Rune.IsLetter(clusters[i - 2].First) && Rune.IsLetter(clusters[i].First);

    /// <summary>ICU would split a word such as カード, which reads badly on a label of a few short lines.</summary>
    private static bool IsKatakana(Rune rune) => rune.Value is (>= 'ァ' and <= 'ヺ') or 'ー';

    /// <summary>Thai and Japanese, which set no blanks between words.</summary>
    private static bool IsUnspaced(Rune rune) =>
        rune.Value is >= 0x0E00 and <= 0x0E7F // Thai
            or >= 0x3001 and <= 0x30FF // Japanese punctuation and kana
            or >= 0x3400 and <= 0x9FFF // Kanji
            or >= 0xFF01 and <= 0xFF9F; // Full-width and half-width forms

    /// <summary>A class of its own, as ICU is slow to start and most players never need it.</summary>
    private static class Icu
    {
        private static readonly Lock Gate = new();
        private static BreakIterator? iterator;

        public static HashSet<int> Boundaries(string text)
        {
            lock (Gate)
            {
                // The root rules know Thai words, and keep small kana off the start of a line.
                iterator ??= BreakIterator.GetLineInstance(UCultureInfo.InvariantCulture);
                iterator.SetText(text);
                var boundaries = new HashSet<int>();
                for (var index = iterator.Next(); index != BreakIterator.Done; index = iterator.Next())
                    boundaries.Add(index);
                return boundaries;
            }
        }
    }
}
