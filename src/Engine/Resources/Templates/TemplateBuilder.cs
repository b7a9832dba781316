/*
 * Turns a checked plan into objects in two passes over the node array. The first makes each
 * object, links it to its parent, adds its components and sets the values that hold no reference.
 * The second sets the rest, once each index a ReferenceValue looks up is filled. A constructor or
 * setter that throws ends the build with a ResourceException that carries the place in the JSON.
 */
using System.Reflection;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Resources.Templates;

/// <summary>
/// Clones a <see cref="TemplatePlan"/> into a detached tree: objects in pre-order, each with its
/// transform, shown flag, tag and components, every plain value set; then, with the whole tree
/// there, every reference. Nothing runs yet: the world attaches the tree and runs the creation
/// steps, which therefore see every field and reference already in place.
/// </summary>
internal static class TemplateBuilder
{
    public static SceneObject Build(World world, TemplatePlan plan, AssetPaths paths)
    {
        var nodes = plan.Nodes;
        var objects = new SceneObject[nodes.Length];
        for (int i = 0; i < nodes.Length; i++)
        {
            var node = nodes[i];
            var obj = new SceneObject(world, node.Name, attach: false);
            objects[i] = obj;
            var t = obj.Transform;
            // Pre-order gives a parent a lower index than its children, so its object is already
            // made; the root has -1 and gets no parent.
            if (node.ParentIndex >= 0) t.SetParent(objects[node.ParentIndex].Transform, keepWorld: false);
            t.LocalPosition = node.Position;
            t.LocalAngle = node.Angle;
            t.LocalScale = node.Scale;
            t.Size = node.Size;
            t.Pivot = node.Pivot;
            obj.Tag = node.Tag;
            if (!node.Shown) obj.SetShown(false);

            foreach (var cp in node.Components)
            {
                var component = Create(cp, plan, paths);
                obj.AddComponent(component);
                // If node 1 refers to node 3, objects[3] is still null here, so values with
                // references wait for the second loop.
                foreach (var a in cp.Assignments)
                    if (!a.Value.HasReferences) Assign(component, a, objects, cp, plan, paths);
            }
        }
        for (int i = 0; i < nodes.Length; i++)
        {
            // Pairing by index relies on the first pass having added one component per plan, in
            // plan order; ReferenceValue.ComponentIndex relies on the same order.
            var components = objects[i].ComponentList;
            var plans = nodes[i].Components;
            for (int c = 0; c < plans.Count; c++)
                foreach (var a in plans[c].Assignments)
                    if (a.Value.HasReferences) Assign(components[c], a, objects, plans[c], plan, paths);
        }
        return objects[0];
    }

    private static Component Create(ComponentPlan cp, TemplatePlan plan, AssetPaths paths)
    {
        try
        {
            // With nonPublic, a component's parameterless constructor may be private.
            return (Component)Activator.CreateInstance(cp.Type, nonPublic: true)!;
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            throw Failure(cp.Site, paths, plan, $"creating {cp.What} threw {ex.InnerException.GetType().Name}: {ex.InnerException.Message}", ex.InnerException);
        }
    }

    private static void Assign(Component component, MemberAssignment a, SceneObject[] objects, ComponentPlan cp, TemplatePlan plan, AssetPaths paths)
    {
        try
        {
            // Reflection wraps what a setter throws in a TargetInvocationException, so the catch
            // reports the inner exception; other exception types pass through unchanged.
            a.Member.Set(component, a.Value.Evaluate(objects));
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            throw Failure(a.Site, paths, plan, $"setting {a.Member.Name} of {cp.What} threw {ex.InnerException.GetType().Name}: {ex.InnerException.Message}", ex.InnerException);
        }
    }

    private static ResourceException Failure(in Entry site, AssetPaths paths, TemplatePlan plan, string message, Exception inner)
    {
        var where = site.Origin.Template;
        var problem = new TemplateProblem(where.Path, where.File, paths.Display(where.File), site.Member.Line, site.Member.Column, message, where.Path == plan.Template.Path ? null : plan.Template.Path);
        return new ResourceException(new[] { problem }, inner);
    }
}
