namespace Engine;

/// <summary>A named placement of the offer wall's content, preloaded and then sent.</summary>
public interface IOfferWallEvent
{
    string name { get; }
    void Preload();
    void Send();
}
