using Coilvane.UI;
using Coilvane.UI.Calendar;

namespace Coilvane.Stage;

/// <summary>The daily-challenge page of the home scene: a title over the carousel of months.</summary>
internal static class CalendarScreen
{
    public static void Build(SceneObject canvas, Picture backdrop)
    {
        canvas.AddPage("Heading").Owner.AddOutlinedLabel("Title", "Daily Challenge", Theme.Title).FromTop(0, 130);

        var container = canvas.AddWidget("Carousel");
        var carousel = new CalendarCarouselController { carouselContainer = container, monthPageTemplate = MonthPage.Template() };
        canvas.Add(new ChallengeUIController { backgroundImage = backdrop, calendarCarousel = container.Owner.Add(carousel) });
    }
}
