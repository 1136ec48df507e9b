/*
 * Checks the back-to-front order in which sprite renderers are drawn. Layer comes first, then
 * sorting order, then either height, in a layer with y-sort switched on, or the order of enabling.
 * Both tests build a scene inside host.Do, ask for the sorted list, change the scene and ask
 * again, so they also cover a list that has been sorted before.
 */
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.Tests.Rendering;

public sealed class YSortTests
{
    [Fact]
    public void In_a_y_sorted_layer_the_lower_unit_draws_in_front_and_other_layers_keep_their_order()
    {
        using var host = new HeadlessHost();
        var names = host.Do(() =>
        {
            SpriteRenderer Make(string name, float y, int layer, int order)
            {
                var go = new GameObject(name);
                go.transform.position = new Vector3(0f, y, 0f);
                var r = go.AddComponent<SpriteRenderer>();
                r.sortingLayer = layer;
                r.sortingOrder = order;
                return r;
            }
            // Only layer 1 sorts by height. Its three units share order 10, so nothing but y can
            // decide between them.
            Runtime.Current.Renderers.SetYSort(1, true);
            Make("low", -2f, 1, 10);
            Make("high", 3f, 1, 10);
            Make("mid", 0f, 1, 10);
            // Layer 0 is not y-sorted: order, then enabling order.
            Make("floorB", -5f, 0, 1);
            Make("floorA", 5f, 0, 0);
            // A later layer draws over every unit whatever its height.
            Make("bar", 9f, 2, 0);
            return Runtime.Current.Renderers.Sorted().Select(r => r.gameObject.name).ToArray();
        });
        // The list runs from back to front: in layer 1 the heights go 3, 0, -2, so the lowest unit
        // comes last and covers the others.
        Assert.Equal(new[] { "floorA", "floorB", "high", "mid", "low", "bar" }, names);

        // A unit that walks below another moves in front of it on the next pass.
        var after = host.Do(() =>
        {
            // Only the transform changes and no renderer is touched, so sorting has to read
            // positions anew. At -3 the unit is now below "low" at -2.
            GameObject.Find("high")!.transform.position = new Vector3(0f, -3f, 0f);
            return Runtime.Current.Renderers.Sorted().Select(r => r.gameObject.name).ToArray();
        });
        Assert.Equal(new[] { "floorA", "floorB", "mid", "low", "high", "bar" }, after);
    }

    [Fact]
    public void Draw_order_survives_deaths_re_spawns_and_copies_of_an_enabled_template()
    {
        using var host = new HeadlessHost();
        var names = host.Do(() =>
        {
            var template = new GameObject("t").AddComponent<SpriteRenderer>();
            template.sortingOrder = 5;
            var copy = GameObject.Instantiate(template.gameObject);
            copy.name = "copy";
            var a = new GameObject("a").AddComponent<SpriteRenderer>();
            // Sorting here settles the list first, so the switching off below has to take
            // renderers out of an already sorted list.
            Runtime.Current.Renderers.Sorted();
            // A death and a re-spawn: back on, it draws after those enabled before it at its order.
            template.gameObject.SetActive(false);
            // Covers the other way to go off: the component is disabled here, while the template's
            // whole object was made inactive.
            a.enabled = false;
            Runtime.Current.Renderers.Sorted();
            a.enabled = true;
            template.gameObject.SetActive(true);
            return Runtime.Current.Renderers.Sorted().Select(r => r.gameObject.name).ToArray();
        });
        // "a" leads because its order is lower than 5. The copy took over order 5 and stayed
        // enabled throughout, so it comes before the template, which was enabled again later.
        Assert.Equal(new[] { "a", "copy", "t" }, names);
    }
}
