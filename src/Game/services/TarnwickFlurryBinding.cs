using Engine;

namespace Game;

/// <summary>Passes one text to the iOS host's "_sendMessageFlurry"; on every other platform it does nothing.</summary>
public static class TarnwickFlurryBinding
{
    static readonly IosHostEntry entry = new("_sendMessageFlurry");

    public static void sendMessage(string appSignature)
    {
        if (Application.platform == RuntimePlatform.IPhonePlayer) entry.Send(appSignature);
    }
}
