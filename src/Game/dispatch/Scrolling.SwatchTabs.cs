namespace Game;

/// <summary>The colour picker's tabs: a tap takes the column to its fabrics or to its plain colours.</summary>
public sealed partial class Scrolling
{
    public void SwatchTabTap(bool colours)
    {
        click.Play();
        colorPickerBound.GetComponent<PickerFrame>()!.GlideTo(colours);
    }
}
