using System.Text;
using Microsoft.EntityFrameworkCore;

namespace Vantrel.Server.Storage;

/// <summary>Maps properties to snake_case column names so the hand-written schema steps read the same on SQLite and PostgreSQL.</summary>
public static class SnakeCaseNames
{
    /// <summary>Gives every property whose column name was not set explicitly its snake_case name.</summary>
    public static void Apply(ModelBuilder modelBuilder)
    {
        foreach (var entity in modelBuilder.Model.GetEntityTypes())
        {
            foreach (var property in entity.GetProperties())
            {
                // An explicit HasColumnName differs from the property name; leave it alone.
                if (property.GetColumnName() == property.Name)
                {
                    property.SetColumnName(ToSnakeCase(property.Name));
                }
            }
        }
    }

    /// <summary>"PictureVersion" becomes "picture_version", "ID" becomes "id", "AtMs" becomes "at_ms".</summary>
    public static string ToSnakeCase(string name)
    {
        var text = new StringBuilder(name.Length + 8);
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (char.IsUpper(c))
            {
                var previousIsLower = i > 0 && (char.IsLower(name[i - 1]) || char.IsDigit(name[i - 1]));
                var nextIsLower = i + 1 < name.Length && char.IsLower(name[i + 1]);
                var previousIsUpper = i > 0 && char.IsUpper(name[i - 1]);
                if (i > 0 && (previousIsLower || (previousIsUpper && nextIsLower)))
                {
                    text.Append('_');
                }
                text.Append(char.ToLowerInvariant(c));
            }
            else
            {
                text.Append(c);
            }
        }
        return text.ToString();
    }
}
