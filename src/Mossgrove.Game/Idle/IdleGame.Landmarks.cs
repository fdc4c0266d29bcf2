using Mossgrove.Engine;

namespace Mossgrove.Idle;

public partial class IdleGame : Tutorial.ILessonLandmarks
{
    // What of a business the player reads on the map: the building, its name plate, its ready reward and its timer.
    private static readonly string[] BusinessParts = { "Building", "NamePlate", "Rewards" };

    /// <summary>
    /// The businesses in the map's view and the grove's counters while its page shows, which a lesson's skip button
    /// leaves in sight: a lesson about the first business stood its skip over that business's roof and door.
    /// </summary>
    public IEnumerable<RectF> Landmarks
    {
        get
        {
            if (IdleCamera.Instance is not { Enabled: true } camera || !camera.Node.ActiveInHierarchy)
                yield break;
            var view = camera.View.ScreenBounds;
            foreach (var counter in Node.Scene.FindAll<CurrencyDisplay>())
            {
                if (counter.Node.ActiveInHierarchy && counter.Node.GetComponent<RectBox>() is { } box)
                    yield return box.ScreenBounds;
            }
            foreach (var business in Businesses)
            {
                foreach (var name in BusinessParts.Append(BusinessViewParts.TimerName(business.BusinessName)))
                {
                    if (business.Node.Find(name) is not { ActiveInHierarchy: true } part || part.GetComponent<RectBox>() is not { } box)
                        continue;
                    var at = box.ScreenBounds;
                    if (at.Overlaps(view))
                        yield return RectF.Intersect(at, view);
                }
            }
        }
    }
}
