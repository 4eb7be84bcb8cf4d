using Hairpin.Plugins;

namespace Pello;

/// <summary>Puts an ad server's picture on a billboard, once or every so often. A failure only shows in its properties.</summary>
public sealed class AdTagManager : Component
{
    private const string ImageExtension = ".jpg";

    // The tag is a script, so the quotes of the markup inside it are escaped.
    private const string TrackingStart = @"img src=\'";
    private const string TrackingEnd = @"\'";

    /// <summary>The address of the server's tag script. While it is empty, nothing is requested.</summary>
    public string BaseUrl = "";

    public bool UseBaseUrlAsImageUrl = true;
    public int ZoneId;

    /// <summary>The site that the adverts are delivered for.</summary>
    public string Location = "";

    /// <summary>Seconds between two fetches.</summary>
    public float PollTime = 120f;

    public float FirstPoll;
    public bool EnablePolling;

    /// <summary>When left out, the material of this object's renderer or of the nearest one above it.</summary>
    public Material? AdMaterial;

    private float _pollTimer;
    private float _pollTime;

    /// <summary>0..1, of the request under way.</summary>
    public float DownloadProgress { get; set; }

    public bool ErrorWasThrown { get; set; }
    public string ErrorMessage { get; set; } = "";

    protected override void OnStart()
    {
        (_pollTimer, _pollTime) = (PollTime, FirstPoll);
        AdMaterial ??= InParents<Renderer>()?.Material;
        if (!EnablePolling)
            Run(GetAdImage());
    }

    protected override void OnFrame()
    {
        if (!EnablePolling)
            return;

        _pollTime -= Clock.DeltaTime;
        if (_pollTime > 0f)
            return;

        _pollTime = _pollTimer;
        Run(GetAdImage());
    }

    /// <summary>Fetches the tag, then the picture that it names, and shows that once the impression has been reported.</summary>
    public IEnumerable<Wait> GetAdImage()
    {
        (ErrorWasThrown, ErrorMessage) = (false, "");
        int cacheBuster = (int)(Chance.Value * (double)int.MaxValue);
        WebFetch tag = LogAndFetch($"{BaseUrl}?zoneid={ZoneId}&cb={cacheBuster}&charset=windows-1252&loc={Location}");
        yield return Download(tag);
        if (!ReadTag(tag, out string imageUrl, out string trackingUrl))
            yield break;

        var image = new WebFetch(imageUrl);
        yield return Download(image);
        if (Pictures.Decode(image.Bytes) is not { } picture)
        {
            Fail($"GetAdImage: Error getting Image.\n{image.Error ?? "The answer is no picture."}");
            yield break;
        }

        WebFetch tracking = LogAndFetch(trackingUrl.Replace("&amp;", "&"));
        yield return Download(tracking);
        if (tracking.Error is not null)
        {
            Fail($"GetAdImage: Error tracking impression.\n{tracking.Error}");
            yield break;
        }

        Log.Info(tracking.Text);
        AdMaterial?.MainTexture = picture;
    }

    /// <summary>On failure both addresses are empty and <see cref="ErrorMessage"/> says why.</summary>
    public void ExtractImageUrl(string tagContent, out string imageUrl, out string trackingUrl)
    {
        if (CutAddresses(tagContent, out imageUrl, out trackingUrl) is { } mistake)
            ErrorMessage = $"ExtractImageUrl: {mistake}";
    }

    /// <summary>Returns what is wrong with the tag, or null.</summary>
    private static string? CutAddresses(string tag, out string imageUrl, out string trackingUrl)
    {
        imageUrl = trackingUrl = "";
        int extension = tag.IndexOf(ImageExtension, StringComparison.OrdinalIgnoreCase);
        if (extension < 0)
            return "jpg token not found.";

        string head = tag[..(extension + ImageExtension.Length)], rest = tag[head.Length..];
        int imageStart = head.LastIndexOf("http", StringComparison.Ordinal);
        if (imageStart < 0)
            return "http token not found.";

        int trackingTag = rest.IndexOf(TrackingStart, StringComparison.OrdinalIgnoreCase);
        if (trackingTag < 0)
            return "tracking img-tag not found.";
        if (rest[(trackingTag + TrackingStart.Length)..].Split(TrackingEnd, 2) is not [{ Length: > 0 } tracking, _])
            return "tracking address is empty or not closed.";

        (imageUrl, trackingUrl) = (head[imageStart..], tracking);
        return null;
    }

    private static WebFetch LogAndFetch(string address)
    {
        Log.Info(address);
        return new WebFetch(address);
    }

    private Wait Download(WebFetch fetch) => Wait.Until(() =>
    {
        bool isDone = fetch.IsDone;
        DownloadProgress = fetch.Progress;
        return isDone;
    });

    private bool ReadTag(WebFetch tag, out string imageUrl, out string trackingUrl)
    {
        imageUrl = trackingUrl = "";
        if (tag.Error is not null)
        {
            Fail($"GetAdImage: Error getting image for zone {ZoneId}.{tag.Error}");
        }
        else if (tag.Bytes.Length == 0)
        {
            Fail("GetAdImage: Invalid response from server.");
        }
        else
        {
            Log.Info(tag.Text);
            ExtractImageUrl(tag.Text, out imageUrl, out trackingUrl);
            ErrorWasThrown |= imageUrl.Length == 0;
        }
        return imageUrl.Length > 0;
    }

    private void Fail(string message) => (ErrorWasThrown, ErrorMessage) = (true, message);
}
