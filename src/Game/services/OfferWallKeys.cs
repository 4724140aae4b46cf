using System.Text;

namespace Game;

/// <summary>
/// The offer wall's application id and secret key for one platform, as the settings file gives them.
/// Neither is ever written to the log: the record prints only that it holds them.
/// </summary>
public sealed record OfferWallKeys(string AppId, string SecretKey)
{
    const int SecretKeyLength = 20;

    /// <summary>An id in the GUID's text form and a key of 20 letters and digits.</summary>
    public static bool AreUsable(string appId, string secretKey) =>
        appId.Length == 36 && Guid.TryParseExact(appId, "D", out _)
        && secretKey.Length == SecretKeyLength && secretKey.All(char.IsAsciiLetterOrDigit);

    bool PrintMembers(StringBuilder builder)
    {
        builder.Append("hidden");
        return true;
    }
}
