using Orivane.Engine;
using Orivane.Tests.services;
using Xunit;

namespace Orivane.Tests.main_screen;

public class Review_Request_Tests
{
    /// <summary>Runs until menu page 1 has faded in and the kit's request has had time to complete.</summary>
    static void Page_1_Faded_In(App_Rig r)
    {
        r.Run_Until(() => r.Main.Episode == 111 && r.Main.Position == 1, 10, "page 1 faded in");
        r.Step(DesktopReviewKit.RequestFrames + 2);
    }

    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(3, 4, true)]
    public void The_store_dialog_comes_when_page_1_fades_in_on_launches_2_and_4(int countBefore, int count, bool asked)
    {
        var r = App_Rig.Launch(count: countBefore);
        Assert.Equal(count, r.Store.GetInt("Count"));
        Page_1_Faded_In(r);
        Assert.Equal(asked ? 1 : 0, r.Review.Requests);
        Assert.Equal(asked ? 1 : 0, r.Review.Launches);
        Assert.Equal(asked, r.Review.DialogOpen);
        if (!asked) return;

        // A page turn back to page 1 asks again; the store shows its dialog only once per run.
        r.Review.CloseDialog(4);
        r.Main.Button_Next_Wid_Right();
        r.Run_Until(() => r.Main.Episode == 111 && r.Main.Position == 2, 10, "page 2");
        r.Main.Button_Next_Wid_Left();
        Page_1_Faded_In(r);
        Assert.Equal(2, r.Review.Requests);
        Assert.Equal(2, r.Review.ManagersCreated);
        Assert.Equal(2, r.Review.Launches);
        Assert.False(r.Review.DialogOpen);
    }

    [Fact]
    public void A_request_that_ends_in_an_error_launches_nothing()
    {
        var r = App_Rig.Launch(count: 1);
        Assert.Equal(1, r.Main.Episode); // page 1 is still fading in
        r.Review.RequestError = 3;
        Page_1_Faded_In(r);
        Assert.Equal(1, r.Review.Requests);
        Assert.Equal(0, r.Review.Launches);
        Assert.False(r.Review.DialogOpen);
    }
}
