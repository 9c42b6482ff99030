/*
 * Calls one recurring step on its components in the order in which they entered. Leave only notes
 * that there may be leavers. The next Run drops those still not running before it starts its pass.
 */
namespace Kestrun.Platform;

/// <summary>The started components that take one step. One that is switched off and on between passes keeps its place.</summary>
internal sealed class StepList(Steps step, Action<Component> callback)
{
    private readonly List<Component> components = [];
    private bool hasLeavers;

    public void Enter(Component component)
    {
        // Zero if the type lacks this step or the component is already listed: 10 & ~2 & 2 = 0.
        if ((component.Description.Steps & ~component.ListedSteps & step) == 0)
            return;

        component.ListedSteps |= step;
        components.Add(component);
    }

    public void Leave(Component component) => hasLeavers |= (component.ListedSteps & step) != 0;

    public void Run()
    {
        if (hasLeavers)
            DropLeavers();

        // The count is fixed first, so components that enter during the pass wait for the next.
        for (int i = 0, count = components.Count; i < count; i++)
        {
            var component = components[i];
            try
            {
                if (component.IsRunning)
                    callback(component);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    private void DropLeavers()
    {
        var kept = 0;
        for (var i = 0; i < components.Count; i++)
        {
            // With B off, [A, B, C] becomes [A, C]; clearing B's bit lets it enter again, at the
            // end.
            if (components[i].IsRunning)
                components[kept++] = components[i];
            else
                components[i].ListedSteps &= ~step;
        }

        components.RemoveRange(kept, components.Count - kept);
        hasLeavers = false;
    }
}
