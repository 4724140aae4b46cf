using Engine;

namespace Game;

/// <summary>
/// Passes one text to the host's channel for other messages: the iOS host's "_sendMessageOther", or the
/// desktop's host, which shows the alerts itself. On Android it does nothing.
/// </summary>
public static class TarnwickOtherMessagesBinding
{
    static readonly IosHostEntry entry = new("_sendMessageOther");

    public static void sendMessage(string appSignature)
    {
        switch (Application.platform)
        {
            case RuntimePlatform.IPhonePlayer: entry.Send(appSignature); break;
            case RuntimePlatform.Desktop: Runtime.Current.HostActivity.Message(appSignature); break;
        }
    }
}
