/*
 * Fills a panel with policy text, a link and a mail address read from an XML text resource, and
 * shows or hides it on request. Awake keeps a single instance; Start hides the panel and starts
 * LoadPrivacy, which waits for the resource and lets ReadStrings fill three string fields before
 * copying them into the UI texts. The link and mail taps read those same fields, so they depend on
 * the load having finished.
 */
using System.Collections;
using System.Xml;
using Engine;

namespace Game;

/// <summary>
/// A self-contained privacy-policy panel. Its texts come from the text resource "privacy_policy",
/// laid out like string resources: string elements with a name attribute under one root.
/// </summary>
public sealed class PrivacyPolicyLoader : Behaviour
{
    public const string ResourceName = "privacy_policy";

    public static PrivacyPolicyLoader? instance;

    public CanvasGroup privacyPanel = null!;
    public UIText privacyPolicyTitleText = null!;
    public UIText privacyPolicyText = null!;
    public UIText privacyPolicyLink = null!;
    public UIText privacyPolicyEmail = null!;
    public GameObject contentHolder = null!;
    public GameObject block = null!;

    internal string textPrivacyPolicy = "";
    internal string linkPrivacyPolicy = "";
    internal string emailPrivacyPolicy = "";

    protected override void Awake()
    {
        if (instance != null && !ReferenceEquals(instance, this))
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake also comes through here; the check keeps it from clearing
        // the surviving instance's reference.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start()
    {
        DisablePanel();
        privacyPolicyTitleText.text = "Privacy Policy";
        StartCoroutine(LoadPrivacy());
    }

    /// <summary>
    /// Zero alpha only makes the group invisible; the two flags are what stop it catching taps
    /// meant for things behind it.
    /// </summary>
    public void DisablePanel()
    {
        privacyPanel.alpha = 0f;
        privacyPanel.blocksRaycasts = false;
        privacyPanel.interactable = false;
        block.SetActive(false);
    }

    public void EnablePanel()
    {
        privacyPanel.alpha = 1f;
        privacyPanel.blocksRaycasts = true;
        privacyPanel.interactable = true;
        block.SetActive(true);
    }

    public void GoToSitePrivacyPolicy() => Application.OpenURL(linkPrivacyPolicy);

    public void GoToEmail() => Application.OpenURL("mailto:" + emailPrivacyPolicy);

    public IEnumerator LoadPrivacy()
    {
        var request = Resources.LoadAsync<TextAsset>(ResourceName);
        while (!request.isDone) yield return null;

        if (request.asset is TextAsset resource) ReadStrings(resource.text);
        else Debug.Log($"Privacy policy: no text resource \"{ResourceName}\"; the panel stays empty");

        privacyPolicyLink.text = linkPrivacyPolicy;
        privacyPolicyText.supportRichText = true;
        privacyPolicyText.text = textPrivacyPolicy;
        privacyPolicyEmail.text = emailPrivacyPolicy;

        // Hiding and showing the content over three frames makes the texts lay themselves out again.
        contentHolder.SetActive(false);
        yield return null;
        contentHolder.SetActive(true);
        yield return null;
        contentHolder.SetActive(false);
        yield return null;
        contentHolder.SetActive(true);
    }

    void ReadStrings(string xml)
    {
        var document = new XmlDocument { XmlResolver = null };
        // A document type declaration makes the reader throw XmlException, so such a document ends
        // in the catch below just as malformed XML does.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            document.Load(reader);
        }
        catch (XmlException e)
        {
            Debug.Log($"Privacy policy: \"{ResourceName}\" is not well-formed ({e.Message}); the panel stays empty");
            return;
        }

        // The loop works on copies that are stored together at the end, so an exception midway
        // leaves the fields as they were.
        var link = linkPrivacyPolicy;
        var body = textPrivacyPolicy;
        var email = emailPrivacyPolicy;
        foreach (XmlNode node in document.DocumentElement!.ChildNodes)
        {
            // Comments, whitespace and elements of other names are skipped.
            if (node is not XmlElement { Name: "string" } element) continue;
            switch (element.GetAttribute("name"))
            {
                case "privacy_policy_link_text":
                    // The link is the text inside the nested "a" element; without one the earlier
                    // value stays, and a later match overwrites it.
                    link = element["a"]?.InnerText ?? link;
                    break;
                case "name_of_account":
                case "privacy_policy_body_text":
                    // Both names append in document order, so an account name listed first
                    // precedes the body text, with no separator added.
                    body += element.InnerText;
                    break;
                case "email":
                    email += element.InnerText;
                    break;
            }
        }
        linkPrivacyPolicy = link;
        textPrivacyPolicy = body;
        emailPrivacyPolicy = email;
    }
}
