namespace Kestal.Tests.Scenarios;

/// <summary>What scenarios do with the timed activities that come their way.</summary>
public static class ActivitySteps
{
    extension(Session session)
    {
        /// <summary>Closes the activities' introductions, which open at home one after another, as a player would.</summary>
        public void CloseTheActivityIntroductions() => session.Game.CloseTheActivityIntroductions();
    }
}
