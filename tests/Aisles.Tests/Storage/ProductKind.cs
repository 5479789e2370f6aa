/*
 * Gives the JSON tests enum values, with Shirt at 7, not 2.
 */
namespace Aisles.Tests.Storage;

public enum ProductKind
{
    Tomato,
    Apple,
    Shirt = 7,
}
