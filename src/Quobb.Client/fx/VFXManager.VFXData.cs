/*
 * Turns an effect object into a name, a class name and JSON, and back. Describe writes the
 * definition; Create looks the class up by its simple name, fills a fresh object from the JSON and
 * finishes it. The manager's pools are given Create as their factory.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Quobb.Client;

public sealed partial class VFXManager
{
    /// <summary>An effect's definition: its name, its class, and that class's settings as JSON.</summary>
    [Content]
    public sealed class VFXData
    {
        /// <summary>
        /// Replace stops list items being appended to those a constructor set, and ignored nulls
        /// leave the class's defaults in place.
        /// </summary>
        private static readonly JsonSerializerSettings Json = new()
        {
            ContractResolver = new DefaultContractResolver { NamingStrategy = new CamelCaseNamingStrategy() },
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
            DateParseHandling = DateParseHandling.None,
            NullValueHandling = NullValueHandling.Ignore,
        };

        /// <summary>
        /// Keyed by simple name, so two concrete effect classes sharing one, even in different
        /// namespaces, would make this initialiser throw.
        /// </summary>
        private static readonly Dictionary<string, Type> Classes = typeof(VFX)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(VFX)) && !type.IsAbstract)
            .ToDictionary(type => type.Name);

        [Defines(NameKind.Effect)]
        public string name = "";
        public string m_variantType = "";
        public string m_variantData = "";

        /// <summary>The definition that makes effects with the settings of this one.</summary>
        public static VFXData Describe(string name, VFX settings)
        {
            settings.OnBeforeSerialize();
            return new VFXData
            {
                name = name,
                m_variantType = settings.GetType().Name,
                m_variantData = JsonConvert.SerializeObject(settings, Json),
            };
        }

        /// <summary>A new effect object; null when the definition names no effect class or cannot be read.</summary>
        public VFX? Create(uint id)
        {
            if (!Classes.TryGetValue(m_variantType, out var type))
            {
                return null;
            }

            var effect = (VFX)Activator.CreateInstance(type)!;
            try
            {
                JsonConvert.PopulateObject(m_variantData.Length > 0 ? m_variantData : "{}", effect, Json);
            }
            catch (JsonException exception)
            {
                Log.Error($"The settings of the effect '{name}' cannot be read", exception);
                return null;
            }

            // Must follow the populating, which fills in the names that ids are derived from.
            effect.OnAfterDeserialize();
            // The manager's Free looks up the pool by this value, so it must equal the key the
            // pool was registered under.
            effect.crc = id;
            return effect;
        }
    }
}
