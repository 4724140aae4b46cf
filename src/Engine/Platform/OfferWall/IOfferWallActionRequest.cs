namespace Engine;

/// <summary>Something an event's content asks the game to do; the game marks it done.</summary>
public interface IOfferWallActionRequest
{
    int type { get; }
    string identifier { get; }
    int quantity { get; }
    void Completed();
}
