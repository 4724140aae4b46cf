using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// One category menu: the bar button's tap word and place, what the list is built from, how its
/// worn item is marked, and where the camera and the doll's pick box go while it is open.
/// </summary>
/// <param name="BarChild">The menu's button among the children of the category bar.</param>
/// <param name="Items">The item rows, or null for an accessory menu.</param>
/// <param name="Accessory">The accessory kind, or null for an item menu.</param>
/// <param name="Selector">The selector that marks the worn item.</param>
/// <param name="Target">Where that selector goes on the new list.</param>
/// <param name="Preset">The camera preset while the menu is open.</param>
/// <param name="PickSize">The pick box's size while the menu is open; null for the overview size.</param>
/// <param name="Remembers">Whether the pick box is remembered for the end of a zoom-out.</param>
/// <param name="ParkedOnClose">The selectors taken off the list before it is emptied on closing.</param>
/// <param name="DetachesPressMark">Whether closing also takes the press marker off what it marks.</param>
public sealed record CategoryMenu(
    string TapWord, int BarChild, CatalogueCategory? Items, AccessoryKind? Accessory,
    Func<Scrolling, Transform> Selector, Func<Scrolling, SelectorSpot> Target,
    int Preset, Vector3? PickSize, Vector3 PickCentre, bool Remembers,
    Func<Scrolling, Transform[]> ParkedOnClose, bool DetachesPressMark = false);
