-- One card of the level select: the level's number in its tile colour, up to three stars, or a
-- lock while the level is closed.
local class = require("core.class")
local theme = require("core.theme")
local Effects = require("game.Effects")

local TEXT = "Tesvalk.Engine.UI.Text"
local IMAGE = "Tesvalk.Engine.UI.Image"

local LevelItem = class.define("ui.LevelItem")

local function part(host, path)
  local t = host.transform:Find(path)
  if t == nil then
    error("the level card has no '" .. path .. "'", 2)
  end
  return t.sceneObject
end

function LevelItem:OnInit()
  self.face = part(self.host, "Face"):GetComponent(IMAGE)
  self.number = part(self.host, "Number"):GetComponent(TEXT)
  self.lock = part(self.host, "Lock")
  self.starRow = part(self.host, "Stars")
  -- The stars are sprites of the star atlas, drawn over the glyphs they replace.
  self.stars = {}
  for i = 1, 3 do
    local slot = part(self.host, "Stars/Star" .. (i - 1))
    slot:GetComponent(TEXT).enabled = false
    local icon = CS.Tesvalk.Engine.SceneObject("Icon")
    self.stars[i] = icon:AddComponent(CS.Tesvalk.Engine.UI.Image)
    icon.transform:SetParent(slot.transform, false)
    icon.transform.sizeDelta = CS.Tesvalk.Engine.Vector2(34, 34)
    self.stars[i].raycastTarget = false
  end
  self.full, self.empty = Effects.sprite("star"), Effects.sprite("star_empty")
  -- The level to play next glints in its corner.
  self.sparkle = Effects.sparkle(self.host.transform, 70)
  self.sparkle.transform.anchoredPosition = CS.Tesvalk.Engine.Vector2(52, 52)
  self.sparkle.sceneObject:SetActive(false)
end

function LevelItem:OnData()
  local level = self.host.Data
  if self.face == nil or type(level) ~= "table" then
    return
  end
  self.number.text = tostring(level.number)
  self.lock:SetActive(not level.unlocked)
  self.starRow:SetActive(level.unlocked)
  if level.unlocked then
    local face = theme.tile((level.number - 1) % #theme.tiles + 1)
    self.face.color = face
    -- White and gold vanish on a light card (the sun's): there the number and stars are in ink.
    local light = 0.299 * face.r + 0.587 * face.g + 0.114 * face.b > 0.75
    self.number.color = light and theme.color("ink") or theme.color("white")
    local lit = light and theme.color("ink") or theme.color("gold")
    local unlit = light and theme.color("ink", 0.35) or theme.color("white", 0.5)
    for i, star in ipairs(self.stars) do
      local won = i <= level.stars
      star.sprite = won and self.full or self.empty
      star.color = won and lit or unlit
    end
  else
    self.face.color = theme.color("locked")
    self.number.color = theme.color("muted")
  end
  local current = level.unlocked and level.stars == 0 and level.playable ~= false
  if self.sparkle.sceneObject.activeSelf ~= current then
    self.sparkle.sceneObject:SetActive(current)
    if current then
      self.sparkle:Play()
    else
      self.sparkle:Stop()
    end
  end
end

return LevelItem
