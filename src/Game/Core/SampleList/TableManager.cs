/*
 * Start appends three entries to the list, then clones the template once per entry, so entries
 * already present come first.
 */
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>A list filled with three sample rows on scene start.</summary>
public sealed class TableManager : Behaviour
{
    public int nooftextfields;
    public List<Fruits> mylist = new();
    public GameObject? tableitem;
    public GameObject? tableitemparent;

    protected override void Start()
    {
        mylist.Add(new Fruits("apple", "red", 10, 1));
        mylist.Add(new Fruits("orange", "orange", 10, 1));
        mylist.Add(new Fruits("pineapple", "brown", 20, 1));
        // Without a live template the list is still filled, but no rows are built.
        if (!tableitem.IsAlive()) return;
        foreach (var fruit in mylist)
        {
            var row = Instantiate(tableitem, tableitemparent);
            row.SetActive(true);
            // Only the row's first child is searched for the label.
            var label = row.childCount > 0 ? row.GetChild(0).GetComponent<Text>() : null;
            if (label is not null) label.text = fruit.name;
        }
    }
}
