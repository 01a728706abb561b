/*
 * Splits a text's plain string into lines and, when placing, gives each line a position and
 * coloured spans. Breaks cuts at newlines and passes each paragraph to Wrap or straight to a sink.
 * The sink either counts lines or stores them, so counting and placing follow the same breaking
 * rules. Place then drops lines that do not fit, aligns the rest and walks the text's runs once
 * with a cursor. The runs' texts joined together must equal the plain string, because offsets in
 * one are used in the other.
 */
namespace Engine.UI;

/// <summary>Breaks a text into lines (explicit breaks, then word wrap at the width) and places them.</summary>
internal static class TextLayout
{
    /// <summary>How many lines the text takes at this width (no truncation).</summary>
    public static int CountLines(Text t, ITextMeasurer m, float width, bool wrap)
    {
        var sink = new CountSink();
        Breaks(t.Plain, t, m, width, wrap, ref sink);
        return sink.count;
    }

    interface ILineSink
    {
        void Line(int start, int end, float width);
    }

    struct CountSink : ILineSink
    {
        public int count;
        public void Line(int start, int end, float width) => count++;
    }

    struct PlaceSink(List<TextLine> lines, float lineHeight) : ILineSink
    {
        public int count;

        public void Line(int start, int end, float width)
        {
            // Line objects from an earlier call are overwritten; the list only grows when this
            // text has more lines than it holds.
            if (count == lines.Count) lines.Add(new TextLine());
            var line = lines[count++];
            line.sourceStart = start;
            line.sourceEnd = end;
            line.width = width;
            line.height = lineHeight;
        }
    }

    // Sinks are structs passed by reference, so breaking lines allocates nothing.
    static void Breaks<TSink>(string plain, Text t, ITextMeasurer m, float width, bool wrap, ref TSink sink) where TSink : struct, ILineSink
    {
        var size = t.fontSize;
        var style = t.fontStyle;
        var start = 0;
        while (true)
        {
            var nl = plain.IndexOf('\n', start);
            var end = nl < 0 ? plain.Length : nl;
            // At a width of zero or less, wrapping would put one character on each line, so the
            // paragraph stays whole.
            if (!wrap || width <= 0)
            {
                sink.Line(start, end, m.MeasureWidth(plain.AsSpan(start, end - start), size, style));
            }
            else
            {
                Wrap(plain, start, end, m, size, style, width, ref sink);
            }
            if (nl < 0) break;
            // After a final newline start equals the string's length, so "a\n" gives two lines,
            // the second empty.
            start = nl + 1;
        }
    }

    static void Wrap<TSink>(string s, int start, int end, ITextMeasurer m, int size, FontStyle style, float width, ref TSink sink) where TSink : struct, ILineSink
    {
        var lineStart = start;
        if (start == end) { sink.Line(start, end, 0); return; }
        while (lineStart < end)
        {
            var w = 0f;
            var i = lineStart;
            var lastBreak = -1;      // index of the space that ends the last whole word
            var widthAtBreak = 0f;
            // With characters 10 wide and a width of 55, "aa bb cc" stops at the first c (60 + 10
            // > 55) and the line becomes "aa bb", 50 wide. A line's first character is taken even
            // if too wide, so the outer loop moves on.
            while (i < end)
            {
                var cw = m.MeasureWidth(s.AsSpan(i, 1), size, style);
                if (s[i] == ' ')
                {
                    // Spaces may hang past the edge, and widthAtBreak leaves this one out.
                    lastBreak = i;
                    widthAtBreak = w;
                }
                else if (w + cw > width + 0.01f && i > lineStart)
                {
                    break;
                }
                w += cw;
                i++;
            }
            if (i >= end)
            {
                sink.Line(lineStart, end, TrimmedWidth(s, lineStart, end, m, size, style));
                return;
            }
            // A space at lineStart itself does not count, as breaking there would give an empty
            // line.
            if (lastBreak > lineStart)
            {
                sink.Line(lineStart, lastBreak, TrimmedWidth(s, lineStart, lastBreak, m, size, style, widthAtBreak));
                lineStart = lastBreak;
            }
            else
            {
                // A word longer than the line is broken where it overflows.
                sink.Line(lineStart, i, w);
                lineStart = i;
            }
            while (lineStart < end && s[lineStart] == ' ') lineStart++;
        }
    }

    static float TrimmedWidth(string s, int start, int end, ITextMeasurer m, int size, FontStyle style, float known = -1)
    {
        var e = end;
        while (e > start && s[e - 1] == ' ') e--;
        // The known width still includes earlier spaces in a row, so it holds only when nothing
        // was trimmed.
        if (known >= 0 && e == end) return known;
        return m.MeasureWidth(s.AsSpan(start, e - start), size, style);
    }

    /// <summary>Fills the lines (reusing line objects) and returns how many are shown.</summary>
    public static int Place(Text t, ITextMeasurer m, float width, float height, bool wrap, List<TextLine> lines)
    {
        var plain = t.Plain;
        var runs = t.Runs;
        var lh = t.LineHeightValue(m);
        var sink = new PlaceSink(lines, lh);
        Breaks(plain, t, m, width, wrap, ref sink);
        var n = sink.count;
        var shown = n;
        if (t.Truncates && lh > 0)
        {
            // Lines that do not fit the height are dropped; the first line always shows.
            var fit = (int)Math.Floor((height + 0.01f) / lh);
            shown = Math.Clamp(fit, Math.Min(1, n), n);
        }
        var blockHeight = shown * lh;
        // LowerCenter is 7: 7 % 3 = 1 gives 0.5 across and 7 / 3 = 2 gives 1 down, so half the
        // spare width goes left and all the spare height above.
        var alignX = (int)t.alignment % 3 * 0.5f;
        var alignY = (int)t.alignment / 3 * 0.5f;
        var top = (height - blockHeight) * alignY;
        // Lines come in text order, so the run where one line ends is where the next one starts looking.
        var cursor = new RunCursor();
        for (var i = 0; i < shown; i++)
        {
            var line = lines[i];
            line.x = (width - line.width) * alignX;
            line.y = top + i * lh;
            FillSpans(line, plain, runs, m, t, ref cursor);
        }
        // Entries past this count stay in the list with old or partly filled values, so readers
        // must stop here.
        return shown;
    }

    struct RunCursor
    {
        /// <summary>
        /// start is the plain-text offset where runs[index] begins, so the two must move together.
        /// </summary>
        public int index, start;
    }

    static void FillSpans(TextLine line, string plain, List<TextRun> runs, ITextMeasurer m, Text t, ref RunCursor cursor)
    {
        line._spans.Clear();
        // Skip the runs that end before this line.
        while (cursor.index < runs.Count && cursor.start + runs[cursor.index].text.Length <= line.sourceStart)
        {
            cursor.start += runs[cursor.index].text.Length;
            cursor.index++;
        }
        // A local copy, because a run may continue on the next line and the cursor must still
        // point at it.
        var runStart = cursor.start;
        var x = 0f;
        var end = line.sourceEnd;
        while (end > line.sourceStart && plain[end - 1] == ' ') end--;
        for (var r = cursor.index; r < runs.Count; r++)
        {
            var run = runs[r];
            var runEnd = runStart + run.text.Length;
            // Clips the run to the line: runs "ab" and "cdef" with a line over 1..4 give "b" at x
            // 0 and "cd" right after it.
            var s = Math.Max(runStart, line.sourceStart);
            var e = Math.Min(runEnd, end);
            if (e > s)
            {
                var piece = plain.Substring(s, e - s);
                var w = m.MeasureWidth(piece, t.fontSize, t.fontStyle);
                line._spans.Add(new TextSpan(piece, run.color, x, w, s));
                x += w;
            }
            runStart = runEnd;
            if (runStart >= end) break;
        }
    }
}
