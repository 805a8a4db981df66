/*
 * Checks the rules callers of ObjectVector and ObjectTable lean on: which bad indexes are
 * tolerated, and that elements and keys are matched by value rather than by reference.
 */
using Xunit;

namespace Oriel.Tests;

public class ContainerTests
{
    [Fact]
    public void VectorAccessorsTolerateBadIndexes()
    {
        var v = new ObjectVector("list");
        v.addElement("a");
        v.addElement("b");
        v.insertElementAt("z", 0);
        // With three elements held, index -1 and index 3 read as null, while removing at 3 and
        // setting at 5 change nothing, so the size stays 3.
        Assert.Null(v.elementAt(-1));
        Assert.Null(v.elementAt(v.size()));
        v.removeElementAt(v.size());
        v.setElementAt("q", 5);
        Assert.Equal(3, v.size());
        Assert.Equal("z", v.firstElement());
        Assert.Equal("b", v.lastElement());
        v.setElementAt("y", 1);
        Assert.Equal("y", v.elementAt(1));
        // Inserting is the strict one: index 9 throws instead of being ignored.
        Assert.Throws<ArgumentOutOfRangeException>(() => v.insertElementAt("x", 9));
    }

    [Fact]
    public void RemoveElementTakesOnlyTheFirstEqualOne()
    {
        var v = new ObjectVector();
        v.addElement("x");
        // Builds a separate string instance with equal text, so only a comparison by value can
        // match it.
        v.addElement(new string('x', 1));
        v.addElement(null);
        v.removeElement("x");
        Assert.Equal(2, v.size());
        Assert.True(v.contains("x"));
        Assert.True(v.contains(null));
        v.removeAllElements();
        Assert.Equal(0, v.size());
    }

    [Fact]
    public void TableReplacesEqualKeys()
    {
        var t = new ObjectTable();
        t.put("k", 1);
        // A new instance of the same key must overwrite the first entry, leaving two keys in
        // total.
        t.put(new string('k', 1), 2);
        t.put(7, "seven");
        t.put(7, "sept");
        Assert.Equal(2, t.size());
        Assert.Equal(2, t.get("k"));
        Assert.Equal("sept", t.get(7));
        Assert.Null(t.get("none"));
        Assert.Null(t.get(null));
        Assert.True(t.containsKey(7));
        t.remove(7);
        Assert.False(t.containsKey(7));
        Assert.Single(t.entries());
        t.clear();
        Assert.Equal(0, t.size());
    }
}
