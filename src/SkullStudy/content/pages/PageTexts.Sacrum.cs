/*
 * Registers the page texts for the sacrum in the caller's table. AddSacrum takes the bone from
 * TheBook.sacrum and passes it to a t.Key call for the whole bone and then for each landmark, with
 * the key, Latin name and description as constants. There is no branching and no state kept
 * between calls, so adding a landmark means adding one more call.
 */
namespace SkullStudy;

public static partial class PageTexts
{
    private static void AddSacrum(Table t)
    {
        // The name s is also used in AddSphenoid for a different bone. A call pasted from one
        // method into the other would still compile, but would register its text with the wrong
        // bone.
        var s = TheBook.sacrum;
        t.Key(s, "sacrum_bone", "os sacrum",
            "The sacrum is the large triangular bone formed by the fusion of the five sacral vertebrae, wedged " +
            "between the two hip bones at the back of the pelvis. Its base carries the fifth lumbar vertebra, its " +
            "apex the coccyx, and the ear-shaped auricular surfaces on its sides form the sacroiliac joints. Its " +
            "concave pelvic surface faces forward and down; its rough dorsal surface carries the sacral crests.");
        t.Key(s, "sacral_hiatus", "hiatus sacralis",
            "The sacral hiatus is the opening at the lower end of the sacral canal, left where the laminae of the " +
            "fifth (sometimes the fourth) sacral vertebra fail to meet. It lies at the bottom of the dorsal surface, " +
            "between the two sacral cornua, and is the route for caudal epidural injections.");
        t.Key(s, "inferior_lateral_angle", "angulus inferolateralis",
            "The inferior lateral angles are the corners of the sacrum's lower part, where its lateral border turns " +
            "inward towards the apex at about the level of the fifth sacral segment. Find them on each side just " +
            "above the junction with the coccyx; they are easily felt through the skin and are used as landmarks " +
            "in examining the pelvis.");
        // This entry and the next describe the back and front openings of the same four pairs, so
        // they mirror each other: posterior rami here, anterior rami there. Keep the two nerve
        // lists apart when editing.
        t.Key(s, "dorsal_sacral_foramina", "foramina sacralia posteriora",
            "The dorsal (posterior) sacral foramina are the four pairs of openings on the back of the sacrum, " +
            "between the intermediate and lateral sacral crests. They transmit the posterior rami of the upper four " +
            "sacral nerves. They are smaller than the anterior foramina and partly covered by the back muscles.");
        t.Key(s, "anterior_sacral_foramina", "foramina sacralia anteriora",
            "The anterior (pelvic) sacral foramina are the four pairs of openings on the concave front of the " +
            "sacrum, at the ends of the transverse ridges that mark where the vertebral bodies fused. They transmit " +
            "the anterior rami of the upper four sacral nerves, which join the sacral plexus, and the lateral sacral " +
            "arteries.");
        t.Key(s, "median_sacral_crest", "crista sacralis mediana",
            "The median sacral crest is the ridge running down the middle of the dorsal surface of the sacrum. It " +
            "is formed by the fused spinous processes of the sacral vertebrae and usually carries three or four " +
            "tubercles, ending above the sacral hiatus.");
        // The Latin name carries "(ossis sacri)" because other vertebrae have a process of the
        // same name; the key makes the same distinction with "_of_sacrum".
        t.Key(s, "superior_articular_process_of_sacrum", "processus articularis superior (ossis sacri)",
            "The superior articular processes rise from the back of the sacrum's base, one on each side of the " +
            "entrance to the sacral canal. Their facets face backward and inward and form the synovial facet joints " +
            "with the inferior articular processes of the fifth lumbar vertebra.");
        t.Key(s, "promontory", "promontorium",
            "The promontory is the forward-projecting front edge of the body of the first sacral vertebra, at the " +
            "top of the sacrum's pelvic surface. It marks the back of the pelvic inlet in the midline and is the " +
            "reference point for measuring the inlet in obstetrics.");
    }
}
