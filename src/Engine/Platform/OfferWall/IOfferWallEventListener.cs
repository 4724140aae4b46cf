namespace Engine;

/// <summary>Where the offer wall answers for an event the game created.</summary>
public interface IOfferWallEventListener
{
    void SendEventSucceeded(IOfferWallEvent e, bool contentIsAvailable);
    void SendEventFailed(IOfferWallEvent e, string error);
    void ContentIsReady(IOfferWallEvent e, int status);
    void ContentDidAppear(IOfferWallEvent e);
    void ContentDidDisappear(IOfferWallEvent e);
    void DidRequestAction(IOfferWallEvent e, IOfferWallActionRequest request);
}
