using Engine;

namespace Game;

/// <summary>The controller's side of the host bridge: ad actions, the rewarded video, and the host's spinner messages.</summary>
public sealed partial class Scrolling
{
    const int SpinnerFromHost = 7;

    /// <summary>Starts a host ad action; without a bridge in the scenes nothing happens.</summary>
    static partial void ShowAdCMS(string akcija) => TarnwickCMS.Instance?.StartCMSAction(akcija);

    /// <summary>Asks the host for a rewarded video; its coins come back later as a coin credit.</summary>
    public void PlayVideoV4VC() => ShowAdCMS("Reward");

    [Message]
    public void PokreniZvezdice() => ShowBusySpinner(SpinnerFromHost);

    /// <summary>The post's result is in: the spinner goes, and so does the post's time-out.</summary>
    [Message]
    public void Poruka()
    {
        button_Store_3.gameObject.SetActive(false);
        sharingTime = 0f;
    }
}
