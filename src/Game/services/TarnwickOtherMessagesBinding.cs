using Engine;

namespace Game;

/// <summary>Passes one text to the iOS host's "_sendMessageOther"; on every other platform it does nothing.</summary>
public static class TarnwickOtherMessagesBinding
{
    static readonly IosHostEntry entry = new("_sendMessageOther");

    public static void sendMessage(string appSignature)
    {
        if (Application.platform == RuntimePlatform.IPhonePlayer) entry.Send(appSignature);
    }
}
