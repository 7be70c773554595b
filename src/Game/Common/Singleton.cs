using YokaiBlade.Platform;

namespace YokaiBlade.Game.Common;

/// <summary>The claim every long-lived manager makes when created: the first copy persists, later copies remove themselves.</summary>
public static class Singleton
{
    /// <summary>True when <paramref name="self"/> became the instance; false when its entity was removed as a duplicate.</summary>
    public static bool Claim<T>(T self, ref T? instance) where T : Component
    {
        // A manager left over from another engine (a previous test host) does not count.
        if (instance is not null && instance != self && !(instance == null) && instance.Engine == self.Engine)
        {
            self.Engine.Destroy(self.Entity);
            return false;
        }
        instance = self;
        self.Engine.DontDestroyOnLoad(self.Entity);
        return true;
    }

    /// <summary>The instance when it is alive and belongs to this engine.</summary>
    public static T? Live<T>(T? instance, Engine engine) where T : Component
        => instance is not null && !(instance == null) && instance.Engine == engine ? instance : null;
}
