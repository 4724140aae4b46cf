/*
 * Keeps the scene references, counters and mode flags that the studio's taps set and the way back
 * to the wardrobe reads or resets.
 */
using Engine;

namespace Game;

/// <summary>The controller's photo-studio state.</summary>
public sealed partial class Scrolling
{
    public GameObject arrowRight = null!, arrowLeft = null!;
    public GameObject Kamera1 = null!, Kamera2 = null!, Kamera3 = null!;
    public GameObject iconHolder = null!;
    public GameObject watermark = null!;
    public AudioSource click = null!, shutter = null!;
    public GameObject postButtonPrefab = null!;
    public bool noRotate;

    public float startFOV;
    public string[] pozadine = Array.Empty<string>();
    /// <summary>The device cameras by name, as the platform listed them when the scene started.</summary>
    public string[] devices = Array.Empty<string>();
    /// <summary>
    /// NextTap adds one and enters the studio at exactly 3, so from 2 a single tap suffices.
    /// </summary>
    public int skinIsSelected = 2;
    public int stanjeZaSlikanje;
    public int screenshotTaken;
    public int countScreenshot = 1;
    public int red_brojKamere;
    public WebCamTexture? KameraTex;
    public string deviceName = "";
    public bool imaObeKamere = true;
    /// <summary>
    /// pozpoz indexes pozadine; ukljKamera is 0 for pictures, 1 after Kamera1, 2 after Kamera2.
    /// </summary>
    public int pozpoz, ukljKamera;
    public bool ucitanePozadine, sacuvanaSlika, aktivnaKameraPriSpustanju;
    public Mesh? back1Mesh;
    public AnimationState? lastPlayedAnimation;
}
