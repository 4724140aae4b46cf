using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The 30-coin buys of the head shop and of the texture and colour shop. The buy button's parent is the
/// entry it buys, and the entry's name says what to save; when the shop was opened by trying the thing on,
/// the bought thing is put on the doll too. The purchase is written before the balance, whose flush takes
/// both to storage together.
/// </summary>
public sealed partial class Scrolling
{
    public const int ShopPrice = 30;
    const int ShortOfCoinsInTextureShop = 5, ShortOfCoinsInHeadShop = 6;

    // How many characters of the worn garment's name follow a garment fabric's key in its texture's name.
    static readonly (string Kind, Func<Scrolling, GameObject?> Worn, int NameLength)[] FabricOwners =
    [
        ("Top", s => s.curTop, 8), ("Pants", s => s.curPants, 11), ("Dress", s => s.curDress, 9), ("Shoes", s => s.curShoes, 7),
    ];

    // Models that keep their fabric under a bought colour.
    static readonly (string Kind, string[] KeepTexture)[] RecolourRules =
    [
        ("Top", ["majica08", "majica02", "majica04"]),
        ("Dress", ["haljina02", "haljina05", "haljina07", "haljina08"]),
        ("Pants", []),
        ("Shoes", ["obuca02", "obuca04", "obuca05", "obuca06", "obuca15"]),
    ];

    /// <summary>"zzBuyItem": buys the texture-shop entry that holds the button.</summary>
    public void TextureShopBuyTap()
    {
        if (!TryPay(zzbuyItem, ShortOfCoinsInTextureShop, out var entry)) return;
        var name = entry.name;
        if (applyTekstura) PutBoughtTextureOn(name);
        MarkBought(zzbuyItem!, entry);
        ShowCoinsAfterShopBuy();

        if (name.Contains("Color", StringComparison.Ordinal))
        {
            if (applyBoja) RecolourWornGarment(entry.GetComponent<Renderer>()!.material.color);
            var code = CodeIn(name, name.Contains("Un", StringComparison.Ordinal) ? TextureShopEntries.SpecialCodeAt : TextureShopEntries.StandardCodeAt);
            AppendCode(BoughtColorsKey, code);
        }
        else SaveKeys.Unlock(Prefs, CodeIn(name, TextureShopEntries.KeyAt));
        SaveBalance();
        Park(zzbuyItem!, textureShop!);
    }

    /// <summary>A "zzBuyItem2" tap: buys the head-shop entry that holds the button, in the row it was put on.</summary>
    public void HeadShopBuyTap()
    {
        if (!TryPay(zzbuyItem2, ShortOfCoinsInHeadShop, out var entry)) return;
        var name = entry.name;
        MarkBought(zzbuyItem2!, entry);
        ShowCoinsAfterShopBuy();

        if (kategorijaGlava == HeadShopRows.HairStyles.Child)
        {
            if (applyFrizura)
            {
                backupHair = DollPart(CodeIn(name, HeadShopRows.Prefix.Length));
                firstTryOn = false;
            }
        }
        else if (kategorijaGlava == HeadShopRows.HairColors.Child)
        {
            if (applyBojaKose && curHair != null)
            {
                var bought = entry.GetComponent<Renderer>()!.material;
                var hair = curHair.GetComponent<Renderer>()!.material;
                hair.color = bought.color;
                hair.SetColor("_SpecColor", bought.GetColor("_DecalColor"));
            }
        }
        else if (kategorijaGlava == HeadShopRows.Makeups.Child && applySminka)
        {
            tempSminka = Resources.Load<Texture2D>(CodeIn(name, HeadShopRows.Prefix.Length));
            tempMats[1].SetTexture("_DecalTex", tempSminka);
        }
        if (HeadShopRows.All.FirstOrDefault(r => r.Child == kategorijaGlava) is { } row) AppendCode(row.ListKey, row.Code(name));
        SaveBalance();
        Park(zzbuyItem2!, headShop!);
    }

    /// <summary>
    /// Takes the price when the balance reaches it; otherwise the buy-coins panel comes instead and nothing
    /// changes. Only a button standing on an entry buys: the parked one stands on the panel.
    /// </summary>
    bool TryPay(Transform? button, int shortageLine, out Transform entry)
    {
        entry = button?.parent!;
        if (entry is null || !entry.name.StartsWith(TextureShopEntries.Prefix, StringComparison.Ordinal)) return false;
        if (money - ShopPrice < 0f)
        {
            click.Play();
            ShortOfCoins(shortageLine);
            return false;
        }
        money -= ShopPrice;
        return true;
    }

    /// <summary>The button shrinks away and the entry's owned mark pops up.</summary>
    static void MarkBought(Transform button, Transform entry)
    {
        var anim = button.GetComponent<Animation>()!;
        var state = anim[ShopPanelKit.BuyButtonClip];
        state.time = ShopPanelKit.BuyButtonClipLength;
        state.speed = -1f;
        var mark = entry.GetChild(0);
        mark.gameObject.SetActive(true);
        anim.Play();
        mark.GetComponent<Animation>()?.Play();
    }

    /// <summary>After a shop buy the coin text shows the balance as it is, a fraction left by a buy-all included.</summary>
    void ShowCoinsAfterShopBuy()
    {
        ShowSpent(Numbers.IntText(ShopPrice));
        buy.Play();
        money_text.text = Numbers.PlainText(money);
        Debug.Log("KOLICINA NOVACA: " + Numbers.FloatText(money));
    }

    static void AppendCode(string key, string code) =>
        Prefs.SetString(key, (Prefs.HasKey(key) ? Prefs.GetString(key) : "") + code + "#");

    /// <summary>
    /// The button waits below the panel, hidden: left there shrunk but tappable, a tap on it would buy the
    /// panel itself. The panel's scroll end mark stays its last child, which sets how far it scrolls.
    /// </summary>
    static void Park(Transform button, GameObject panel)
    {
        button.SetParent(panel.transform, true);
        button.localPosition = ShopPanelKit.BuyButtonParked;
        button.gameObject.SetActive(false);
        panel.transform.Find(ShopPanelKit.ScrollEnd)?.SetAsLastSibling();
    }

    /// <summary>A bought fabric goes on the garment whose locked swatch opened the shop, in the tint its name carries.</summary>
    void PutBoughtTextureOn(string name)
    {
        var texture = BoughtTexture(name);
        GameObject?[] worn = texcat switch
        {
            "Top" => [curTop], "Pants" => [curPants], "Dress" => [curDress],
            "Shoes" when curShoes != null => [curShoes, DollPart(PairedMesh.LeftShoe(curShoes.name))],
            _ => [],
        };
        var tint = SwatchNames.TintOf(name) ?? Color.white;
        foreach (var garment in worn)
            if (garment != null) FabricOn(garment, texture, tint, dress: texcat == "Dress");
    }

    /// <summary>
    /// A fabric on a garment as its texture swatches put it: on the only material; on a two-material
    /// dress on both, the bodice a shade darker; on two-material trousers and shoes on the second, the
    /// first, waistband or sole, in black.
    /// </summary>
    static void FabricOn(GameObject garment, Texture2D? texture, Color tint, bool dress)
    {
        var mats = Looks(garment);
        var worn = mats[^1];
        worn.mainTexture = texture;
        worn.color = tint;
        if (mats.Length != 2) return;
        if (dress)
        {
            mats[0].mainTexture = texture;
            mats[0].color = DressBodice(tint);
        }
        else mats[0].color = Color.black;
    }

    Texture2D? BoughtTexture(string name)
    {
        var key = CodeIn(name, TextureShopEntries.KeyAt);
        if (name.Contains(SwatchNames.SharedPrefix, StringComparison.Ordinal))
            return Resources.Load<Texture2D>("GenTextures/" + SwatchNames.TextureBase(key));
        if (applyBoja) return null;
        var owner = FabricOwners.FirstOrDefault(o => o.Kind == texcat);
        if (owner.Worn?.Invoke(this) is not { } garment) return null;
        return Resources.Load<Texture2D>(SwatchNames.TextureBase(key) + garment.name[..Math.Min(owner.NameLength, garment.name.Length)]);
    }

    /// <summary>A bought colour goes on the garment whose locked colour opened the shop; most models lose their fabric under it.</summary>
    void RecolourWornGarment(Color colour)
    {
        var rule = RecolourRules.FirstOrDefault(r => r.Kind == texcat);
        if (rule.Kind is null) return;
        var worn = (rule.Kind == "Shoes" && curShoes != null
            ? [curShoes, DollPart(PairedMesh.LeftShoe(curShoes.name))]
            : new[] { FabricOwners.First(o => o.Kind == rule.Kind).Worn(this) }).Where(g => g != null).ToArray();
        if (worn.Length == 0) return;
        bool keepsTexture = rule.KeepTexture.Any(m => worn[0]!.name.Contains(m, StringComparison.Ordinal));
        foreach (var garment in worn)
        {
            var look = garment!.GetComponent<Renderer>()!.material;
            if (!keepsTexture) look.mainTexture = null;
            look.color = colour;
        }
    }
}
