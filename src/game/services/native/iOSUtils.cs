using System.Globalization;
using Hairpin.Plugins;

namespace Velm.Core;

/// <summary>The time according to the network, and two odds and ends of the platform.</summary>
public static class iOSUtils
{
    private const string NativeClass = "com.brontal.ntp.NTPBindings";

    public static bool IsNetworkDateValid => Convert.ToInt32(NativeBridge.Call(NativeClass, "ntpGetResponcesCount")) > 0;

    /// <summary>The device's own local time when the network has given none.</summary>
    public static DateTime GetNetworkDate()
    {
        string? text = NativeBridge.Call(NativeClass, "ntpGetNetworkDate") as string;
        Log.Info($"netDate: {text}");
        return string.IsNullOrEmpty(text) ? Clock.Now : DateTime.ParseExact(text, "dd-MMM-yyyy HH:mm:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>In seconds.</summary>
    public static double GetNetworkTimeOffset() => Convert.ToDouble(NativeBridge.Call(NativeClass, "ntpGetTimeOffsetInSeconds"));

    public static string GetAppVersion() => "1.0";

    /// <summary>Swaps the full-width yen sign for a space and the narrow one, which take as many bytes in UTF-8.</summary>
    public static string _YenHack(string input) => input.Replace("\uFFE5", " \u00A5", StringComparison.Ordinal);
}
