using Engine;

namespace Game;

/// <summary>The busy spinner, shown while a post, a picture or a short buy is under way.</summary>
public sealed partial class Scrolling
{
    /// <summary>Shows the spinner and logs which action showed it.</summary>
    void ShowBusySpinner(int number)
    {
        button_Store_3.gameObject.SetActive(true);
        Debug.Log(new string('=', 69));
        Debug.Log(Numbers.IntText(number) + ". button_Store_3.gameObject.SetActive(true)");
    }
}
