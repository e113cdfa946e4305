using Orivane.Engine;

namespace Orivane;

/// <summary>The store review prompt on the persistent "Ads_Manager" object.</summary>
public class MyReviewManager : Component
{
    public void ShowTheReview() { }
}
