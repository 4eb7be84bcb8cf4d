/*
 * Checks the calls that cross to the native side and the messages that come back. Outgoing calls
 * are read from a recording bridge as text; incoming ones are sent to the dispatcher object by
 * name.
 */
using Hairpin.Game;
using Hairpin.Plugins;
using Velm.Brontal;
using Velm.Core;

namespace Hairpin.Tests.Services;

public sealed class NativeBindingTests : EngineTest
{
    [Fact]
    public void Arguments_reach_the_native_side_in_its_own_order_and_types()
    {
        // The short form fills in the button text and passes null with a count of 0. The longer
        // one passes its two further buttons with a count of 2.
        AlertViewBindings.AlertBox("Title", "Text");
        AlertViewBindings.AlertBox("Title", "Text", "Yes", ["No", "Later"], pause: false);
        // The title moves to the front and the action text is left out on the way.
        LNBindings.ScheduleLocalNotification("Text", "Action", 60, "Title");
        FBBindings.OpenDialog("feed", new Dictionary<string, string> { ["lap"] = "1:02" });

        Assert.Equal(
        [
            "com.brontal.AlertDialogBindings.open(Title, Text, OK, null, 0, True)",
            "com.brontal.AlertDialogBindings.open(Title, Text, Yes, [No, Later], 2, 0)",
            "com.brontal.LNBindings.scheduleLocalNotification(Title, Text, 60)",
            "android.os.Bundle.putString(lap, 1:02)",
            "com.brontal.FBBindings.openDialog(feed, android.os.Bundle)",
        ], Assert.IsType<RecordingBridge>(NativeBridge.Current).Calls);
    }

    [Fact]
    public void Without_a_native_side_the_answers_are_neutral()
    {
        // A fixed clock makes the fallback date comparable, since without a network date the local
        // time is returned.
        Clock.Now = new DateTime(2030, 5, 6);
        BRUtilsBindings.GetMessagesCount(out int unread, out int count);
        Assert.Equal((0, 0, false, Clock.Now), (unread, count, iOSUtils.IsNetworkDateValid, iOSUtils.GetNetworkDate()));
    }

    [Theory]
    [InlineData("paid|a|b", "a|b")]
    [InlineData("paid", null)]
    [InlineData("other|a", "not called")]
    public void A_native_message_is_split_at_its_first_bar(string message, string? payload)
    {
        // The start value tells a handler that was not called from one that was called with null,
        // as happens when the message has no bar.
        string? received = "not called";
        ObjCDispatcher.Instance.RegisterEvent("paid", text => received = text);
        // Loads a scene after registering, so the dispatcher and its handlers must outlive the
        // change.
        LoadScene(() => { });

        Stage.Find("__objcdispatcher")?.Send("dispatch", message);
        Assert.Equal(payload, received);
    }
}
