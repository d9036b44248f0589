using static Coilvane.HomeNavigationController;

namespace Coilvane.UI;

/// <summary>A navigation bar as the <see cref="NavigationManager"/> sees it.</summary>
public interface INavigationController
{
    void SetActiveButton(NavButton button, bool animate);

    /// <summary>Whether it is set up, on show, and has at least one complete button.</summary>
    bool IsReady();
}
