/*
 * Fills a glyph atlas beyond its first page, clears it and checks that the later page can be
 * collected while the first is used again. The page is held through a WeakReference, since a
 * strong one would keep it alive.
 */
using System.Runtime.CompilerServices;

namespace Hairpin.Tests.Text;

public class GlyphAtlasTests : EngineTest
{
    [Fact]
    public void Starting_afresh_lets_go_of_all_pages_but_the_first_and_draws_glyphs_again()
    {
        var atlas = new GlyphAtlas(pageSize: 64, padding: 1, mipMaps: false);
        FontFace face = FontFace.Of(Font.Default);
        Texture first = atlas.FirstPage;

        WeakReference later = FillPages(atlas, face);
        atlas.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(later.IsAlive);
        Assert.Equal(1, atlas.PagesInUse);
        Assert.Same(first, atlas[Inked(atlas, face)].Page);
    }

    /// <summary>Adds large glyphs until three pages are in use, and returns the last.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference FillPages(GlyphAtlas atlas, FontFace face)
    {
        // This local is a strong reference. Keeping the method from being inlined ends its life on
        // return, before the test collects garbage.
        Texture? last = null;
        for (ushort id = 1; atlas.PagesInUse < 3; id++)
            last = atlas[new GlyphKey(face, id, 40f)].Page ?? last;
        Assert.NotSame(atlas.FirstPage, last);
        return new WeakReference(last);
    }

    private static GlyphKey Inked(GlyphAtlas atlas, FontFace face)
    {
        // Size 41 differs from the 40 in FillPages, so these keys are new to the atlas. Glyphs
        // without ink have no page and are passed over.
        for (ushort id = 1; ; id++)
        {
            if (atlas[new GlyphKey(face, id, 41f)].Page is not null)
                return new GlyphKey(face, id, 41f);
        }
    }
}
