using System.Collections;
using Orivane.Engine;

namespace Orivane;

/// <summary>Asks the store's review kit to show its rating dialog; nothing of the outcome is kept.</summary>
public class MyReviewManager : Component
{
    IReviewManager _reviewManager;

    public void ShowTheReview() => Start_Step(StartTheReview());

    public IEnumerator StartTheReview()
    {
        var kit = Runtime.Kits.Get<IReviewKit>();
        if (kit == null) yield break; // no store on this platform
        _reviewManager = kit.CreateManager();
        var request = _reviewManager.RequestReviewFlow();
        yield return request;
        if (request.Error != 0) yield break;
        var launch = _reviewManager.LaunchReviewFlow(request.Result);
        yield return launch;
        _ = launch.Error;
    }
}
