/*
 * Awake binds the scene objects, Start sets the wardrobe up, and LateUpdate hands each frame's
 * touches on. A garment tap then travels through these fields: the thumbnail is looked up by name,
 * the garment is worn or tried on, and an owned one has its swatch list rebuilt. That path depends
 * on order, because the picker frame must be active and category set before swatches are made.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The wardrobe screen's one controller, on "Main Camera". It holds the state every subsystem
/// shares; each subsystem keeps its part of the record and its operations in its own file.
/// This file holds the wardrobe's scene references and outfit state.
/// </summary>
public sealed partial class Scrolling : Behaviour
{
    // --- scene references, set by the scene ---
    public Camera thisCamera = null!;
    public Camera girlCamera = null!;
    public Camera bgCamera = null!;
    public CamGirl camGirl = null!;
    public GameObject doll = null!;
    public GameObject? dollPrefab;
    /// <summary>
    /// Taps on tops, dresses, trousers and shoes also find their thumbnail here, by name among the
    /// direct children.
    /// </summary>
    public GameObject hairScrollerHolder = null!;
    public GameObject topScrollerHolder = null!, pantsScrollerHolder = null!, shoesScrollerHolder = null!, dressScrollerHolder = null!;
    public GameObject accScrollerHolder = null!;
    public GameObject colorHolder = null!;
    public GameObject colorHolderTop = null!, colorHolderDress = null!, colorHolderPants = null!, colorHolderShoes = null!;
    public GameObject colorHolderAcc = null!;
    public GameObject bottomHolder = null!;
    public Transform bottomMenu = null!;
    public Transform sideMenu = null!;
    public Transform background = null!;
    /// <summary>
    /// Child 4 of button_Next_4 being active is the test for an open collection card, so the order
    /// of its children matters.
    /// </summary>
    public Transform button_Back_1 = null!, button_MoreGames_2 = null!, button_Next_4 = null!;
    public Transform button_Store_3 = null!;
    public Transform getJar = null!;
    public Transform inventoryBound = null!;
    /// <summary>
    /// While this is inactive the swatch loaders return without creating anything. Colour swatches
    /// are placed at its Y minus pomPos: from -6.8 in steps of 2.55, the first sits 6.8 above it
    /// and the second 4.25.
    /// </summary>
    public Transform colorPickerBound = null!;
    public Transform button_HairAndMakeup = null!;
    public Transform button_Top = null!, button_Pants = null!, button_Accessories = null!, button_Shoes = null!, button_Dress = null!;
    public GameObject colorCube = null!;
    public GameObject colorClothes = null!;
    public GameObject textureThumb = null!;
    public GameObject kategorije = null!;
    public GameObject lastChild = null!;
    public Transform selector = null!;
    public Transform selectorHair = null!, selectorTop = null!, selectorDress = null!, selectorPants = null!, selectorShoes = null!,
        selectorAcc = null!, selectorOko = null!, selectorCarapa = null!, selectorOgrlica = null!, selectorTasna = null!,
        selectorNarukvica = null!, selectorNaocare = null!, selectorSminka = null!;
    public Transform selectorColorHair = null!, selectorColorTop = null!, selectorColorDress = null!, selectorColorPants = null!, selectorColorShoes = null!;
    public GameObject okoD = null!, okoL = null!;

    // --- bound when the controller is created or the scene starts ---
    public Transform RotationAxis = null!;
    public GameObject dollHolder = null!;
    public BoxCollider dollCollider = null!;
    public Vector3 colliderAspectSize;
    public Material[] tempMats = Array.Empty<Material>();
    public GameObject allCategoriesHolder = null!;
    public Vector3 bottomMenuDimension;
    public Vector3[] bottomMenuPos = Array.Empty<Vector3>();
    /// <summary>
    /// The colour selector returns here when no texture swatch matches the worn look.
    /// </summary>
    public Vector3 selectorNeutralPosition;

    // --- palettes and presets, filled at start ---
    public Color[] colors = Array.Empty<Color>();
    public Color[] colorsC = Array.Empty<Color>();
    public Color curColor;
    public Vector3[] camPositions = Array.Empty<Vector3>();

    // --- outfit ---
    public GameObject? curHair, curTop, curPants, curDress, curShoes;
    public GameObject? curNaocare, curNarukvica, curOgrlica, curTasna;
    public Texture? tempOko, tempSminka, tempCarapa;
    public Color curColorTop, curColorDress, curColorPants, curColorShoes;
    /// <summary>
    /// Recomputed from the worn texture's name before swatches are built; when true, LoadTextures
    /// may tint the rim of a white second material.
    /// </summary>
    public bool lastWasTexture;
    public GameObject? backupObj;
    /// <summary>
    /// An owned card item overwrites its entry here, so it stays on when the card is left.
    /// </summary>
    public GameObject? backupHair, backupTop, backupPants, backupDress, backupShoes, backupNaocare, backupNarukvica, backupOgrlica, backupTasna;
    public Texture? backupCarapa;
    public bool firstTryOn = true;
    public bool kliknutaCarapa, kliknuteNaocare, kliknutaNarukvica, kliknutaOgrlica, kliknutaTasna;
    public bool purchasedTop, purchasedPants;
    /// <summary>
    /// Wearing a dress sets trebaDaSeObuce. The next owned top from the list uses it up by bringing
    /// back the base trousers, and owned trousers bring back the base top.
    /// </summary>
    public bool trebaDaSeObuce, trebaDaObuceHaljinu;
    public Texture? prvaMajicaTex, prvePantaloneTex;
    public Color prvaMajicaCol = Color.white, prvePantaloneCol = Color.white, prveCipele = Color.white;
    public bool firstHair = true, firstTop = true, firstDress = true, firstPants = true, firstShoes = true,
        firstOko = true, firstCarapa = true, firstSminka = true;

    // --- lists ---
    public float pomPos;
    public GameObject? newItem;
    /// <summary>
    /// Numbers the colour swatches within their names, restarting at 1 for an emptied list; texture
    /// swatches do not advance it.
    /// </summary>
    public int rBr = 1;
    public string category = "";

    /// <summary>The saved store, where the coins and purchases live between runs.</summary>
    static PrefStore Prefs => Runtime.Current.Prefs;

    protected override void Awake() => FindSceneObjects();
    protected override void Start() => StartWardrobe();
    protected override void LateUpdate() => DispatchTouches();

    /// <summary>The frame's touch handling, after every other update.</summary>
    partial void DispatchTouches();
}
