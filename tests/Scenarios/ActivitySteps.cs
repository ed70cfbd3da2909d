using Kestal.Activities;

namespace Kestal.Tests.Scenarios;

/// <summary>What scenarios do with the timed activities that come their way.</summary>
public static class ActivitySteps
{
    /// <summary>How long home must stay without an activity's popup before the introductions count as over.</summary>
    private const float QuietSeconds = 2;

    extension(Session session)
    {
        /// <summary>Closes the activities' introductions, which open at home one after another, as a player would.</summary>
        public void CloseTheActivityIntroductions()
        {
            var quiet = 0f;
            session.Game.RunUntil(() =>
            {
                if (Popups.Instance.topPopup?.GetComponent<ActivityPopup>() is { } popup)
                {
                    popup.popup.Close();
                    quiet = 0;
                }
                else
                {
                    quiet += GameDriver.Step;
                }

                return quiet >= QuietSeconds;
            });
        }
    }
}
