using Engine;

namespace Game;

/// <summary>Passes one text to the iOS host's "_sendMessage"; on every other platform it does nothing.</summary>
public static class TarnwickCMSBinding
{
    static readonly IosHostEntry entry = new("_sendMessage");

    public static void sendMessage(string appSignature)
    {
        if (Application.platform == RuntimePlatform.IPhonePlayer) entry.Send(appSignature);
    }
}
