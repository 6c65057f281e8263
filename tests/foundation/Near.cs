/*
 * Compares vectors by distance, accepting less than 0.01, so that rounding cannot fail a test.
 */
namespace Updrop.Tests.Foundation;

static class Near
{
    public static void Equal(IEnumerable<Vector3> expected, IEnumerable<Vector3> actual) =>
        Assert.Equal(expected, actual, (a, b) => Vector3.Distance(a, b) < 0.01f);

    public static void Equal(Vector3 expected, Vector3 actual) => Equal([expected], [actual]);
}
