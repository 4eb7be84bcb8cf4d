/*
 * Checks how a billboard fetches its advert from an ad server, which a local server plays here.
 * Fetch serves the tag, the pictures and the tracking address, hangs the billboard under a
 * renderer and runs frames until a picture or an error appears. The tests then compare the
 * requests received, the error and the renderer's picture.
 */
using Pello;

namespace Hairpin.Tests.Services;

public sealed class BillboardTests : EngineTest
{
    /// <summary>
    /// The quotes carry a literal backslash, as the verbatim string keeps it. Upper case in the
    /// extension and the second element, and the escaped ampersand, must all be coped with. Fetch
    /// puts the server's address in place of {0}.
    /// </summary>
    private const string Tag = @"<a href=\'http://click\'><img src=\'{0}/advert.JPG\'></a><IMG SRC=\'{0}/seen?a=1&amp;b=2\'>";

    /// <summary>16 pixels square, red above blue.</summary>
    private static readonly byte[] Jpeg = Convert.FromBase64String("""
        /9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAMCAgMCAgMDAwMEAwMEBQgFBQQEBQoHBwYIDAoMDAsKCwsNDhIQDQ4RDgsLEBYQERMUFRUVDA8XGB
        YUGBIUFRT/2wBDAQMEBAUEBQkFBQkUDQsNFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBT/wAARCAAQ
        ABADAREAAhEBAxEB/8QAFgABAQEAAAAAAAAAAAAAAAAAAAcI/8QAFBABAAAAAAAAAAAAAAAAAAAAAP/EABYBAQEBAAAAAAAAAAAAAAAAAAAJB/
        /EABQRAQAAAAAAAAAAAAAAAAAAAAD/2gAMAwEAAhEDEQA/AM6MMVTAQJcZHQB//9k=
        """);

    private readonly LoopbackServer server = new();

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_picture_goes_on_the_nearest_renderer_after_the_impression_is_reported()
    {
        (AdTagManager billboard, Renderer board) = Fetch(Tag);

        Assert.Equal((false, 1f), (billboard.ErrorWasThrown, billboard.DownloadProgress));
        // The requests must come in this order: tag, picture, tracking. The cb number varies, so
        // any digits will do.
        Assert.Matches(@"^/tag\?zoneid=7&cb=\d+&charset=windows-1252&loc=site /advert.JPG /seen\?a=1&b=2$",
            string.Join(' ', server.Requests));
        // Rows count from the bottom, so row 14 of 16 lies in the red upper half and row 1 in the
        // blue lower half.
        Assert.True(board.Material.MainTexture is { } picture && picture.GetPixel(8, 14).R > 0.9f && picture.GetPixel(8, 1).B > 0.9f);
    }

    /// <summary>
    /// The last column counts the requests that reach the server. One means the fetch stopped at
    /// the tag or at an address it could not load from; two means the picture was requested but the
    /// impression was not reported.
    /// </summary>
    [Theory]
    [InlineData("", "GetAdImage: Invalid response from server.", 1)]
    [InlineData("no picture", "ExtractImageUrl: jpg token not found.", 1)]
    [InlineData("file:///advert.jpg", "ExtractImageUrl: http token not found.", 1)]
    [InlineData("{0}/advert.JPG", "ExtractImageUrl: tracking img-tag not found.", 1)]
    [InlineData(@"{0}/advert.JPG img src=\'{0}/seen", "ExtractImageUrl: tracking address", 1)]
    [InlineData(@"httpx://advert.jpg img src=\'{0}/seen\'", "GetAdImage: Error getting Image.\n", 1)]
    [InlineData(@"{0}/broken.jpg img src=\'{0}/seen\'", "GetAdImage: Error getting Image.\n", 2)]
    [InlineData(@"{0}/advert.JPG img src=\'file:///etc/hostname\'", "GetAdImage: Error tracking impression.\n", 2)]
    public void A_bad_tag_ends_the_fetch_and_leaves_the_billboard_alone(string tag, string error, int requests)
    {
        (AdTagManager billboard, Renderer board) = Fetch(tag);

        Assert.StartsWith(error, billboard.ErrorMessage);
        Assert.Equal((true, requests, null), (billboard.ErrorWasThrown, server.Requests.Count, board.Material.MainTexture));
    }

    private (AdTagManager, Renderer) Fetch(string tag)
    {
        server.Serve("/tag", string.Format(tag, server.Address));
        server.Serve("/advert.JPG", Jpeg);
        // A picture cut off after 100 bytes arrives without trouble but cannot be decoded.
        server.Serve("/broken.jpg", Jpeg[..100]);
        server.Serve("/seen", "");

        Renderer board = new SceneObject("Board").Add(new MeshRenderer(new Mesh("Board"), new Material()));
        // The feed has no renderer of its own and is a child of the board, so the picture has to
        // go to its parent.
        AdTagManager billboard = new SceneObject("Feed", board)
            .Add(new AdTagManager { BaseUrl = $"{server.Address}/tag", ZoneId = 7, Location = "site" });
        // The download runs in real time, not game time, so frames are run until it ends, for at
        // most thirty seconds.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            RunFrames();
            return billboard.ErrorWasThrown || board.Material.MainTexture is not null;
        }, TimeSpan.FromSeconds(30)));
        return (billboard, board);
    }
}
