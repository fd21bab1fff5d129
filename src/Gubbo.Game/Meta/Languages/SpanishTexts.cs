/*
 * Holds the Spanish wording as one read-only table from key to string, with no logic of its own.
 * GameTexts.Table picks it when the language code equals LenguageUpdate.Spanish, whether that is
 * the language in force or one passed in, as LenguageManager does on a device set to Spanish. A
 * key missing here throws even if the English table has it. Labels keep the string they were
 * given, so after a change of language their owner has to look the text up again; ItemShop does so
 * by counting the language code into the state it compares.
 */
namespace Gubbo.Game.Meta.Languages;

/// <summary>Every text the player can read, in Spanish. <see cref="EnglishTexts"/> has the same keys.</summary>
internal static class SpanishTexts
{
    /// <summary>
    /// Placeholder numbers must mean the same as in the English table, since a caller passes the
    /// same arguments in either language; their place in the sentence is free. "shop.needMore" with
    /// 25 gives "Faltan 25" here and "25 more" in English. The limit in "report.textTooLong" is
    /// part of the wording, not a placeholder, so changing it means editing both tables: "4.000"
    /// here, "4,000" there. "settings.english" and "settings.spanish" are identical in the two
    /// tables, so each language is listed under its own name whichever is in force.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Table = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        // Main menu
        ["menu.title"] = "GUBBO",
        ["menu.topScore"] = "Máximo",
        ["menu.play"] = "JUGAR",
        ["menu.missions"] = "MISIONES",
        ["menu.shop"] = "TIENDA",
        ["menu.worlds"] = "MUNDOS",
        ["menu.settings"] = "AJUSTES",
        ["menu.wardrobe"] = "VESTUARIO",

        // Settings
        ["settings.title"] = "AJUSTES",
        ["settings.music"] = "Música",
        ["settings.sound"] = "Sonido",
        ["settings.notifications"] = "Notificaciones",
        ["settings.language"] = "Idioma",
        ["settings.english"] = "ENGLISH",
        ["settings.spanish"] = "ESPAÑOL",
        ["settings.quality"] = "Calidad",
        ["settings.low"] = "BAJA",
        ["settings.medium"] = "MEDIA",
        ["settings.high"] = "ALTA",

        // Shared
        ["common.back"] = "VOLVER",

        // Pause, countdown, game over, HUD
        ["pause.title"] = "PAUSA",
        ["pause.resume"] = "SEGUIR",
        ["pause.home"] = "INICIO",
        ["countdown.go"] = "¡YA!",
        ["over.title"] = "FIN DEL JUEGO",
        ["over.continue"] = "CONTINUAR",
        ["over.video"] = "Reproduce un vídeo corto",
        ["over.videoSeconds"] = "Reproduce un vídeo corto ({0} s)",
        ["over.score"] = "PUNTOS",
        ["over.best"] = "RÉCORD",
        ["over.newBest"] = "¡NUEVO RÉCORD!",
        ["over.coins"] = "MONEDAS",
        ["over.pieces"] = "PIEZAS",
        ["over.distance"] = "DISTANCIA",
        ["over.metres"] = "{0} m",
        ["hud.newRecord"] = "¡NUEVO RÉCORD!",
        ["hud.wallet"] = "CARTERA",
        ["hint.controls"] = "Arrastra para girar · Desliza arriba para saltar\nTeclas: A/D o flechas · Espacio salta",

        // Missions board
        ["missions.title"] = "MISIONES",
        ["missions.subtitle"] = "Completa cada una en una sola carrera",
        ["missions.notDone"] = "Aún sin completar",
        ["missions.claim"] = "COBRAR",
        ["mission.coin"] = "Obten {0} Monedas",
        ["mission.meters"] = "Corre {0} Metros",
        ["mission.airDistance"] = "Salta {0} Metros",

        // Shop
        ["shop.title"] = "TIENDA",
        ["shop.freeCoins"] = "MONEDAS GRATIS",
        ["shop.watch"] = "Mira un vídeo",
        ["shop.offerHint"] = "Se enciende cuando hay un vídeo listo",
        ["shop.skins"] = "ASPECTOS",
        ["shop.yours"] = "TUS ASPECTOS",
        ["shop.next"] = "OTRO",
        ["shop.buy"] = "COMPRAR",
        ["shop.owned"] = "TUYO",
        ["shop.select"] = "PONER",
        ["shop.selected"] = "PUESTO",
        ["shop.needMore"] = "Faltan {0}",
        ["shop.wardrobe"] = "VESTUARIO",

        // Skins, by id
        ["skin.0"] = "Menta",
        ["skin.1"] = "Explorador",
        ["skin.2"] = "Mago",
        ["skin.3"] = "Astronauta",
        ["skin.4"] = "Piloto",
        ["skin.5"] = "Rey",
        ["skin.6"] = "Panda",
        ["skin.7"] = "Robot",

        // World selector
        ["worlds.title"] = "MUNDOS",
        ["worlds.hint"] = "Elige un mundo para correr",
        ["world.Mars"] = "MARTE",
        ["world.Jupiter"] = "JÚPITER",
        ["world.Moon"] = "LA LUNA",
        ["world.Mercury"] = "MERCURIO",
        ["world.Mars.line"] = "Esquiva las rocas rojas",
        ["world.Jupiter.line"] = "Salta en los teletransportes",
        ["world.Moon.line"] = "Vuela con poca gravedad",
        ["world.Mercury.line"] = "¡Cuidado con la lava!",

        // House advert
        ["ad.tag"] = "ANUNCIO",
        ["ad.tagline"] = "¡Corre por cuatro mundos!",
        ["ad.reward"] = "Míralo hasta el final para tu premio",
        ["ad.skip"] = "SALTAR »",
        ["ad.skipIn"] = "Saltar en ",
        ["ad.banner"] = "¡Cuatro mundos, una carrera!",

        // Report a problem
        ["report.button"] = "INFORMAR DE UN PROBLEMA",
        ["report.heading"] = "INFORMAR DE UN PROBLEMA",
        ["report.titleLabel"] = "Título",
        ["report.titleHint"] = "Unas pocas palabras",
        ["report.textLabel"] = "¿Qué ha pasado?",
        ["report.textHint"] = "Qué hiciste, qué viste, qué esperabas",
        ["report.category"] = "Categoría",
        ["report.bug"] = "ERROR",
        ["report.suggestion"] = "SUGERENCIA",
        ["report.other"] = "OTRO",
        ["report.screenshot"] = "Adjuntar una captura",
        ["report.log"] = "Adjuntar el registro",
        ["report.on"] = "SÍ",
        ["report.off"] = "NO",
        ["report.send"] = "ENVIAR",
        ["report.titleMissing"] = "Ponle un título al informe.",
        ["report.titleTooLong"] = "El título es demasiado largo: {0} caracteres como máximo.",
        ["report.textTooLong"] = "La descripción es demasiado larga: 4.000 caracteres como máximo.",
        ["report.saved"] = "Guardado en {0}. No hay un servicio de informes configurado, así que se queda ahí.",
        ["report.sending"] = "Guardado en {0}. Enviando...",
        ["report.sent"] = "¡Enviado, gracias! Hay una copia en {0}.",
        ["report.notSent"] = "No se ha enviado ({1}). Se queda en {0} y se enviará en el próximo inicio.",
        ["report.notSaved"] = "No se ha podido guardar el informe: {1}",

        // Saves
        ["save.cannotSave"] = "No se puede guardar el progreso: la carpeta de datos no se puede usar.",
        ["save.fromBackup"] = "Tus datos guardados estaban dañados: se recuperó la copia anterior.",
        ["save.lost"] = "Tus datos guardados no se pudieron leer: la partida empieza de cero.",

        // Tutorial
        ["tutorial.tapToPlay"] = "TOCA PARA JUGAR",
        ["tutorial.hold"] = "Mantén y desliza para girar",
        ["tutorial.jump"] = "Desliza hacia arriba para saltar",
        ["tutorial.dodge"] = "Esquiva las rocas y la lava",
        ["tutorial.takeIt"] = "Recoge las monedas",
        ["tutorial.pickUp"] = "Recoge la pieza del portal",
        ["tutorial.complete"] = "¡Bien hecho! Lección superada",
        ["tutorial.tap"] = "Toca y bota en el trampolín",
        ["tutorial.continue"] = "Toca para seguir",
        ["tutorial.force"] = "¡Pasa por el trampolín!",
        ["menu.story"] = "HISTORIA",
        ["settings.tutorial"] = "JUGAR EL TUTORIAL",

        // Story walkthrough
        ["walkthrough.intro"] = "Los aliens invadieron Ridideduz, \n escapé por un portal \n ¡pero me siguieron! ",
        ["walkthrough.fallFlat"] = "¡Cuidado! El suelo se destruye \n tras mis pasos",
        ["walkthrough.holdMove"] = "Para guiarme, mantén el dedo\nen la pantalla y desliza \nde un lado a otro.",
        ["walkthrough.jump"] = "Desliza hacia arriba para saltar\ny evitar los obstáculos",
        ["walkthrough.portalPieces"] = "Ayúdame a encontrar las 8\n piezas del portal para escapar.",
        ["walkthrough.coins"] = "¡Hey! Recoge monedas para\ncomprar trajes nuevos \ny más chulos",
        ["walkthrough.jumper"] = "Esto es un trampolín, saltaré el \ndoble,y recogeré más monedas.",
        ["walkthrough.beCareful"] = "¡Ojo! Los aliens no son \nlos únicos enemigos. \nEvita los obstáculos.",
        ["walkthrough.endGame"] = "Ayúdame a sobrevivir.\n¡Nos vemos pronto!.",
    };
}
