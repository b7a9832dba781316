namespace LostEmperor.Engine.Scene;

// Small opt-in callback interfaces: a component implements only those it needs.

/// <summary>Runs when the object is created (also when hidden), before the creating call returns.</summary>
public interface ICreate
{
    void OnCreate();
}

/// <summary>Runs once, before the first frame callback, after every creation step of its batch.</summary>
public interface IStart
{
    void OnStart();
}

/// <summary>Runs every frame while the component acts, in tree order.</summary>
public interface IFrame
{
    void OnFrame();
}

/// <summary>Runs every 0.02 s physics step while the component acts, before bodies move.</summary>
public interface IPhysicsStep
{
    void OnPhysicsStep();
}

/// <summary>Runs when the object is removed at the end of the frame (unsubscribe from events here).</summary>
public interface IDestroyed
{
    void OnDestroyed();
}
