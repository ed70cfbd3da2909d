using Kestal.Activities;

namespace Kestal.Tests.Scenarios;

/// <summary>What scenarios do with the timed activities.</summary>
public static class ActivitySteps
{
    /// <summary>The introductions that a player of level 6 or more meets at home, in the order that they open.</summary>
    public static readonly string[] AllIntroductions =
        [nameof(PopupActivityBank), nameof(PopupActivityLimitedTimeSale), nameof(PopupActivityDiscounts)];

    extension(Session session)
    {
        /// <summary>Closes with the pointer the introductions that open at home by themselves, one after another.</summary>
        public void CloseIntroductions(params string[] popups)
        {
            foreach (var popup in popups)
            {
                session.Game.RunUntil(() => session.Game.World.Find($"{popup}(Clone)") is not null);
                session.Game.RunFor(1.5f);
                session.Game.Click($"{popup}(Clone)/Close");
            }

            session.Game.RunUntil(() => !Popups.Instance.HasPopup);
            session.Game.RunFor(2);
        }
    }
}
