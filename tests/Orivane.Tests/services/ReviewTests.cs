/*
 * Drives MyReviewManager against a DesktopReviewKit in a headless host and counts requests,
 * launches and dialogs. Start puts the kit in place before the scene starts and hands back host,
 * kit and component. A review request is answered only after some frames, so each test calls
 * ShowTheReview and then steps RequestFrames + 2 before it looks at the kit.
 */
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.services;

public class ReviewTests
{
    static (HeadlessHost host, DesktopReviewKit kit, MyReviewManager review) Start()
    {
        var host = new HeadlessHost(rt => rt.RegisterScene(0, b =>
        {
            var o = b.Object("Ads");
            o.Tag = "Ads_Manager";
            o.AddComponent<MyReviewManager>();
        }));
        var kit = new DesktopReviewKit(host.Runtime);
        host.Runtime.Kits.Set<IReviewKit>(kit);
        host.Start(0);
        host.Step();
        return (host, kit, host.Find("Ads").GetComponent<MyReviewManager>());
    }

    [Fact]
    public void A_request_that_succeeds_launches_the_dialog_once_per_run()
    {
        var (host, kit, review) = Start();
        review.ShowTheReview();
        host.Step(DesktopReviewKit.RequestFrames + 2);
        Assert.True(kit.DialogOpen);
        Assert.Equal(1, kit.Launches);

        // Closing with a rating of 5 leaves a value to check after the second launch, which must
        // not reset it.
        kit.CloseDialog(5);
        review.ShowTheReview();
        host.Step(DesktopReviewKit.RequestFrames + 2);
        // A second launch goes through the kit but the store shows nothing again.
        Assert.Equal(2, kit.Launches);
        Assert.False(kit.DialogOpen);
        Assert.Equal(5, kit.Rating);
    }

    [Fact]
    public void A_request_error_launches_nothing()
    {
        var (host, kit, review) = Start();
        // Set before the request, so the answer carries the error. One request with no launch
        // shows that the flow stopped between the two.
        kit.RequestError = 7;
        review.ShowTheReview();
        host.Step(DesktopReviewKit.RequestFrames + 2);
        Assert.Equal(1, kit.Requests);
        Assert.Equal(0, kit.Launches);
        Assert.False(kit.DialogOpen);
    }

    [Fact]
    public void Overlapping_steps_each_make_their_own_manager_and_request()
    {
        var (host, kit, review) = Start();
        // No frame runs between the calls, so all three are pending together; none may reuse or
        // cancel another's manager.
        review.ShowTheReview();
        review.ShowTheReview();
        review.ShowTheReview();
        host.Step(DesktopReviewKit.RequestFrames + 2);
        Assert.Equal(3, kit.ManagersCreated);
        Assert.Equal(3, kit.Requests);
        Assert.True(kit.DialogShownThisRun);
    }

    [Fact]
    public void The_dialog_survives_a_scene_load_and_its_buttons_close_it()
    {
        var (host, kit, review) = Start();
        review.ShowTheReview();
        host.Step(DesktopReviewKit.RequestFrames + 2);
        // Loads the scene while the dialog is open: the dialog must not belong to the scene that
        // is torn down. The star sets the rating and Submit closes.
        host.Runtime.LoadScene(0);
        host.Step();
        Assert.True(kit.DialogOpen);
        host.Click(host.Find("Review_Star_4"));
        host.Click(host.Find("Review_Submit"));
        Assert.False(kit.DialogOpen);
        Assert.Equal(4, kit.Rating);
    }
}
