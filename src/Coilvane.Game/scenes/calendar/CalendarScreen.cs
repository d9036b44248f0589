using Coilvane.UI;
using Coilvane.UI.Calendar;

namespace Coilvane.Stage;

/// <summary>The daily-challenge page of the home scene: a title, the carousel of months and the navigation bar.</summary>
internal static class CalendarScreen
{
    public static void Furnish(SceneObject canvas)
    {
        canvas.AddPage("Heading").Owner.AddOutlinedLabel("Title", "Daily Challenge", Theme.Title).FromTop(0, 130);

        var container = canvas.AddWidget("Carousel");
        var carousel = new CalendarCarouselController { carouselContainer = container, monthPageTemplate = MonthPage.Template() };
        canvas.Add(new ChallengeUIController
        {
            backgroundImage = canvas.Child("Backdrop")?.Get<Picture>(),
            navigationController = TabBar.Add<SyncedNavigationController>(canvas),
            calendarCarousel = container.Owner.Add(carousel),
        });
    }
}
