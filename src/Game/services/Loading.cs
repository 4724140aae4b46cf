using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The loading scene: a line of tips under the loading picture, changing every 3 s, while the
/// wardrobe scene is loaded in the background from 2 s on, once its art is made.
/// </summary>
public sealed class Loading : Behaviour
{
    public const int WardrobeBuildIndex = 1;

    static readonly string[] Tips =
    {
        "Can you help me with my outfit for today?",
        "Getting my clothes ready.",
        "Can't wait for your advice on what to wear.",
        "I'm putting on an amazing dress.",
        "Looking good in new trousers.",
        "Wearing a new purse.",
        "Trying some new lipgloss.",
        "I'm doing my hair.",
        "Wait until I do my nails.",
        "A girl feels great in high-heels.",
    };

    public Transform background = null!;
    public Transform messages = null!;
    internal string[] tekstovi = Array.Empty<string>();

    protected override void Start() => StartLoading();

    public void StartLoading()
    {
        tekstovi = (string[])Tips.Clone();
        var aspect = Camera.main!.aspect;
        Debug.Log(aspect >= 0.625f ? "Vece od 16:10" : "Manje od 16:10");
        var bg = background.position;
        messages.position = new Vector3(0f, bg.Y + background.localScale.Y / 2.1f, messages.position.Z);
        StartCoroutine(LoadNextLevel());
    }

    public IEnumerator LoadNextLevel()
    {
        StartCoroutine(poruke());
        yield return Wait.Seconds(2f);
        // The wardrobe's art is made on worker threads meanwhile; the tips go on until it is there.
        while (!GameArt.Ready(Runtime.Current)) yield return null;
        SceneManager.LoadSceneAsync(WardrobeBuildIndex);
        yield return null;
    }

    public IEnumerator poruke()
    {
        var text = messages.GetComponent<TextMesh>()!;
        for (int index = 0; ; index++)
        {
            index %= tekstovi.Length;
            text.text = tekstovi[index];
            yield return Wait.Seconds(3f);
        }
    }
}
