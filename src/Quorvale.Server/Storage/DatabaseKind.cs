/*
 * Names the two database engines between which the storage code chooses.
 */
namespace Quorvale.Server.Storage;

public enum DatabaseKind
{
    Sqlite,
    Postgres,
}
