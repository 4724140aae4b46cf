namespace Engine;

/// <summary>What the offer wall reports back to the game, each notice with one number (points) or 0.</summary>
public enum OfferWallNotice
{
    ConnectSucceeded,
    ConnectFailed,
    PointsFetched,
    PointsFetchFailed,
    PointsSpent,
    SpendFailed,
    PointsAwarded,
    AwardFailed,
    PointsEarned,
    FullScreenAdLoaded,
    FullScreenAdFailed,
    DisplayAdLoaded,
    DisplayAdFailed,
    VideoAdStarted,
    VideoAdFailed,
    VideoAdCompleted,
    ViewOpened,
    ViewClosed,
    ShowOffersFailed,
}
