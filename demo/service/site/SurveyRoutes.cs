namespace Farwind.Demo.Service;

/// <summary>The page that the survey card opens for a grown-up. The answer is thanked for and not kept.</summary>
internal static class SurveyRoutes
{
    public static void Map(IEndpointRouteBuilder routes)
    {
        string scale =
            string.Concat(Enumerable.Range(0, 11).Select(score => $"""<button name="score" value="{score}">{score}</button> """));
        routes.MapGet("/survey", () => Pages.Page("How was the build?", $"""
            <p>How likely are you to recommend these building instructions to a friend? 0 is not at all, 10 is very.</p>
            <form method="post" class="scale">{scale}</form>
            """));
        routes.MapPost(
            "/survey", () => Pages.Page("Thank you!", "<p>This is a demonstration, so your answer was not stored or sent anywhere.</p>"));
    }
}
