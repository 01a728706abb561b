/*
 * Asks the native fontconfig library which installed font file draws a character, and wraps the
 * answer as a face that can be asked about further characters. Match is the way in: it has Ready
 * load the configuration on the first call, has Installed gather the characters of the installed
 * fonts once, and refuses a character outside that set before doing a full match. The handles for
 * the configuration and the gathered set are kept in fields and shared by later calls. Each
 * returned Face holds on to its matched native pattern, whereas the patterns and sets built for a
 * query are released before the call returns.
 */
using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>
/// The system's font configuration library, asked which installed font draws a character. Present on Linux
/// and the BSDs; elsewhere (or where the library is missing) every question answers none.
/// </summary>
internal sealed partial class Fontconfig
{
    const string Library = "libfontconfig.so.1";
    const int ResultMatch = 0;
    const int MatchPattern = 0;
    const int WeightRegular = 80;
    const int WeightBold = 200;

    /// <summary>
    /// Zero until loading succeeds; once _tried is set, zero means that no question can be
    /// answered.
    /// </summary>
    IntPtr _config;
    bool _tried;
    // Every character some installed font has, gathered once, so a character none has costs no match.
    IntPtr _installed;
    /// <summary>
    /// Kept apart from _installed because a failed listing also leaves zero there, and must not be
    /// repeated for each character.
    /// </summary>
    bool _listed;

    /// <summary>A font face found for a character: its file, its index in a collection, and the characters it has.</summary>
    internal sealed class Face(string file, int index, IntPtr pattern, IntPtr charset)
    {
        public string File { get; } = file;
        public int Index { get; } = index;

        // The matched pattern owns the charset; both live as long as the process.
        readonly IntPtr _pattern = pattern;

        /// <summary>
        /// The charset is borrowed from the pattern, so destroying the pattern while a Face is in
        /// use would leave this reading freed memory.
        /// </summary>
        public bool Has(int codepoint) => _pattern != IntPtr.Zero && FcCharSetHasChar(charset, (uint)codepoint) != 0;
    }

    bool Ready()
    {
        if (_tried) return _config != IntPtr.Zero;
        // Set before the attempt, so a failed load is neither retried nor logged again.
        _tried = true;
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))
        {
            Engine.Log.Info("fonts: no font configuration on this system; characters the shipped font lacks show as \"?\"");
            return false;
        }
        try
        {
            // The library is bound at this first native call, so a missing file or symbol surfaces
            // here as an exception.
            _config = FcInitLoadConfigAndFonts();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _config = IntPtr.Zero;
        }
        if (_config == IntPtr.Zero)
            Engine.Log.Info("fonts: the font configuration library is missing; characters the shipped font lacks show as \"?\"");
        return _config != IntPtr.Zero;
    }

    /// <summary>The installed face fontconfig prefers for a sans-serif text with this character, when it really has it.</summary>
    public Face? Match(int codepoint, bool bold)
    {
        if (!Ready()) return null;
        if (!_listed) (_installed, _listed) = (Installed(), true);
        // When the listing failed the set is zero and this shortcut is skipped; the character then
        // goes through the full match.
        if (_installed != IntPtr.Zero && FcCharSetHasChar(_installed, (uint)codepoint) == 0) return null;
        var pattern = FcPatternCreate();
        var wanted = FcCharSetCreate();
        try
        {
            FcCharSetAddChar(wanted, (uint)codepoint);
            FcPatternAddCharSet(pattern, "charset", wanted);
            FcPatternAddString(pattern, "family", "sans-serif");
            FcPatternAddInteger(pattern, "weight", bold ? WeightBold : WeightRegular);
            // The configuration's rules and then the defaults must fill in the pattern before
            // FcFontMatch compares it with the installed fonts.
            FcConfigSubstitute(_config, pattern, MatchPattern);
            FcDefaultSubstitute(pattern);
            var match = FcFontMatch(_config, pattern, out var result);
            if (match == IntPtr.Zero || result != ResultMatch) return null;
            // A match is only the nearest font and may lack the character, so its own charset is
            // checked before it is accepted.
            if (FcPatternGetString(match, "file", 0, out var file) != ResultMatch || file == IntPtr.Zero
                || FcPatternGetCharSet(match, "charset", 0, out var charset) != ResultMatch
                || FcCharSetHasChar(charset, (uint)codepoint) == 0)
            {
                // Only a refused match is destroyed here; an accepted one passes to the Face,
                // which needs its charset.
                FcPatternDestroy(match);
                return null;
            }
            // A pattern that names no index is taken as the first face of its file.
            if (FcPatternGetInteger(match, "index", 0, out var index) != ResultMatch) index = 0;
            return new Face(Marshal.PtrToStringUTF8(file) ?? "", index, match, charset);
        }
        finally
        {
            FcCharSetDestroy(wanted);
            FcPatternDestroy(pattern);
        }
    }

    /// <summary>The characters of every installed font together (they live as long as the process); none when they cannot be listed.</summary>
    IntPtr Installed()
    {
        // An empty pattern restricts nothing, so the listing takes in the fonts of the whole
        // configuration.
        var pattern = FcPatternCreate();
        var wanted = FcObjectSetCreate();
        try
        {
            FcObjectSetAdd(wanted, "charset");
            var fonts = FcFontList(_config, pattern, wanted);
            if (fonts == IntPtr.Zero) return IntPtr.Zero;
            var all = FcCharSetCreate();
            var count = Marshal.ReadInt32(fonts);
            // The native font set begins with two ints, the count and the capacity, so the pointer
            // to its array of patterns sits at byte 8.
            var patterns = Marshal.ReadIntPtr(fonts, 2 * sizeof(int));
            for (var i = 0; i < count; i++)
                if (FcPatternGetCharSet(Marshal.ReadIntPtr(patterns, i * IntPtr.Size), "charset", 0, out var charset) == ResultMatch)
                    FcCharSetMerge(all, charset, out _);
            // Destroys the listed patterns and their charsets too, so it must follow the merging;
            // the merged set is separate and survives.
            FcFontSetDestroy(fonts);
            return all;
        }
        finally
        {
            FcObjectSetDestroy(wanted);
            FcPatternDestroy(pattern);
        }
    }

    [LibraryImport(Library)]
    private static partial IntPtr FcInitLoadConfigAndFonts();

    [LibraryImport(Library)]
    private static partial IntPtr FcObjectSetCreate();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcObjectSetAdd(IntPtr set, string name);

    [LibraryImport(Library)]
    private static partial void FcObjectSetDestroy(IntPtr set);

    [LibraryImport(Library)]
    private static partial IntPtr FcFontList(IntPtr config, IntPtr pattern, IntPtr objects);

    [LibraryImport(Library)]
    private static partial void FcFontSetDestroy(IntPtr set);

    [LibraryImport(Library)]
    private static partial int FcCharSetMerge(IntPtr into, IntPtr from, out int changed);

    [LibraryImport(Library)]
    private static partial IntPtr FcPatternCreate();

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(IntPtr pattern);

    [LibraryImport(Library)]
    private static partial IntPtr FcCharSetCreate();

    [LibraryImport(Library)]
    private static partial void FcCharSetDestroy(IntPtr charset);

    [LibraryImport(Library)]
    private static partial int FcCharSetAddChar(IntPtr charset, uint ucs4);

    /// <summary>
    /// The native boolean is an int: zero means the character is absent.
    /// </summary>
    [LibraryImport(Library)]
    private static partial int FcCharSetHasChar(IntPtr charset, uint ucs4);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternAddCharSet(IntPtr pattern, string name, IntPtr charset);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternAddString(IntPtr pattern, string name, string value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternAddInteger(IntPtr pattern, string name, int value);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(IntPtr config, IntPtr pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(IntPtr pattern);

    [LibraryImport(Library)]
    private static partial IntPtr FcFontMatch(IntPtr config, IntPtr pattern, out int result);

    /// <summary>
    /// The string still belongs to the pattern, so it is received as a raw pointer, which the
    /// marshaller does not free, and must be copied before the pattern goes.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(IntPtr pattern, string name, int n, out IntPtr value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetInteger(IntPtr pattern, string name, int n, out int value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetCharSet(IntPtr pattern, string name, int n, out IntPtr value);
}
